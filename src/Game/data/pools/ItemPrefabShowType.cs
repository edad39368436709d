/// <summary>How the designer's view lists a pool item: by its template or by its resource path.</summary>
public enum ItemPrefabShowType
{
    Prefab = 0,
    Path = 1,
}
