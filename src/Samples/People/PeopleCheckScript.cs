using System.Numerics;
using Engine;
using Engine.Core;

namespace Samples.People;

/// <summary>
/// The check's timed shots, fired from the rooftop across the street by frame: a head shot on a
/// man with a briefcase, a heart shot on a second person, and late on a body hit that staggers a
/// third, caught mid-reaction by a screenshot at frame 300.
/// </summary>
public sealed class PeopleCheckScript : Component
{
    public const int HeadShotFrame = 30;
    public const int HeartShotFrame = 60;
    public const int StaggerFrame = 270;

    public const int HeadShotVictim = 5;
    public const int HeartShotVictim = 8;
    public const int StaggeredPerson = 3;

    public List<Person.Person> Persons = [];

    private int _frame;

    // What the street wears, handed out in turn: head, body and hand pieces.
    private static readonly string?[][] _outfits =
    [
        ["Attachments/City1_Cap", null, "Attachments/City1_Phone"],
        [null, "Attachments/City1_Vest", null],
        ["Attachments/City1_Beanie", null, "Attachments/City1_Bag"],
        [null, "Attachments/City1_Scarf", null],
        ["Attachments/City2_Hat", null, null],
        [null, null, "Attachments/City2_Phone"],
    ];

    /// <summary>Dresses the street; the head-shot victim carries a briefcase it drops as it falls.</summary>
    public void Prepare()
    {
        for (var i = 0; i < Persons.Count; i++)
        {
            var outfit = _outfits[i % _outfits.Length];
            Persons[i]._attachments = new Person.Person.Attachments
            {
                AttachToHead = Piece(outfit[0]),
                AttachToBody = Piece(outfit[1]),
                AttachToRightHand = Piece(outfit[2]),
            };
        }
        Persons[HeadShotVictim]._attachments.AttachToLeftHand = Templates.Get(AttachmentTemplates.Briefcase);
        Persons[HeadShotVictim]._headType = 1;
        Persons[HeartShotVictim]._deadType = 2;
    }

    private static SceneObject? Piece(string? path) => path is null ? null : Templates.Get(path);

    protected override void Update()
    {
        _frame++;
        if (_frame == HeadShotFrame) Shoot(Persons[HeadShotVictim], KillType.Head, 100f);
        if (_frame == HeartShotFrame) Shoot(Persons[HeartShotVictim], KillType.Heart, 100f);
        if (_frame == StaggerFrame) Shoot(Persons[StaggeredPerson], KillType.Body, 4f);
    }

    private static void Shoot(Person.Person person, KillType type, float damage)
    {
        var zone = type switch
        {
            KillType.Head => person.HeadHitCollider,
            KillType.Heart => person.Model?.HeartHitCollider,
            _ => person.BodyHitCollider,
        };
        if (zone is null) return;
        var point = zone.Bounds.Center;
        var direction = Vector3.Normalize(point - PeopleCheckScene.ShooterPosition);
        person.TakeDamages(damage, type);
        person.DoFeedBack(point, direction, zone.Transform, type);
    }
}
