/// <summary>The tools library's plain base for its one-of-a-kind data holders.</summary>
public abstract class Singleton<T> where T : class
{
    protected Singleton()
    {
    }
}
