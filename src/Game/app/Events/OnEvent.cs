/// <summary>A listener on the game-event bus.</summary>
public delegate void OnEvent(object? sender, UGameEvent evt);
