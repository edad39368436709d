/// <summary>Anything the save, the inventory or the store finds by a unique id.</summary>
public interface IUniquelyIdentified
{
    string UniqueId { get; }
}
