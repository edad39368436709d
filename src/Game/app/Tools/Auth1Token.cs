using Engine;

/// <summary>An access token with its secret and the local time it runs out.</summary>
public class Auth1Token
{
    public string Key { get; set; } = "";

    public string Secret { get; set; } = "";

    public DateTime Expiration { get; set; }

    public virtual bool IsValid() => !IsExpired();

    public virtual bool IsExpired() => Expiration < Time.Now;
}
