/// <summary>Anything with a designer name.</summary>
public interface INamed
{
    string Name { get; }
}
