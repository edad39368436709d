using Engine.Animation;
using Engine.Core;

public partial class LevelController
{
    [Serialized] private float _scalePersonBodyColliders;
    [Serialized] private float _scalePersonHeadColliders;
    [Serialized] private bool _disableWallBlood = false;

    private readonly List<Person.Person> _personList = [];
    private readonly List<Hitable> _hitableList = [];
    private SimpleGameObjectPool? _wallFxPool;
    private SimpleGameObjectPool? _killHitPool;

    /// <summary>The character the last killing shot hit.</summary>
    public Person.Person? lastHitPerson;

    /// <summary>The level's characters in registration order (the list itself; readers leave it as it is).</summary>
    public List<Person.Person> PersonList => _personList;

    /// <summary>The level's destructible objects in registration order.</summary>
    public List<Hitable> HitableList => _hitableList;

    public bool DisableWallBlood => _disableWallBlood;

    /// <summary>The scale of every character's head hit collider (the characters swap the two factors); 0 leaves it.</summary>
    public float ScalePersonBodyColliders
    {
        get => _scalePersonBodyColliders;
        set
        {
            _scalePersonBodyColliders = value;
            UpdatePersonColliders();
        }
    }

    public float ScalePersonHeadColliders
    {
        get => _scalePersonHeadColliders;
        set
        {
            _scalePersonHeadColliders = value;
            UpdatePersonColliders();
        }
    }

    /// <summary>Wall blood splats, the oldest going beyond the quality's cap.</summary>
    public SimpleGameObjectPool WallFxPool => _wallFxPool ??= SceneObject.AddComponent<SimpleGameObjectPool>().WithMaxObjects(App.Quality?.MaxWallFx ?? 0);

    public SimpleGameObjectPool KillHitPool => _killHitPool ??= SceneObject.AddComponent<SimpleGameObjectPool>().WithMaxObjects(App.Quality?.MaxKillHits ?? 0);

    public void RegisterPerson(Person.Person person) => _personList.Add(person);

    public void RegisterHitable(Hitable hitable) => _hitableList.Add(hitable);

    public void RemoveHitable(Hitable hitable) => _hitableList.Remove(hitable);

    private static void UpdatePersonColliders()
    {
        foreach (var person in FindObjectsOfType<Person.Person>()) person.UpdateColliders();
    }

    // The kill view's mirrored model comes with the kill cam; until then the victim plays its death itself.
    public void SetKillAnimtorSpeed(float speed, Person.Person person)
    {
    }

    public void ShowHeadShotAnim(int headType, Animator controller) => controller.SetInteger("HeadType", headType);

    public void ShowHeartShotAnim(int deadType, Animator controller)
    {
        controller.SetInteger("DeadType", deadType);
        controller.SetTrigger("KillBody");
    }

    public void ShowBodyShotAnim(int deadType, Animator controller) => controller.SetInteger("DeadType", deadType);

    /// <summary>The level's kill cam, none while the level has none.</summary>
    public KillCam? KillCam => GetComponentInChildren<KillCam>(true);
}
