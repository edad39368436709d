namespace Engine.Content;

/// <summary>What a downloaded archive must be: its size in bytes and its SHA-256 as hexadecimal text.</summary>
public readonly record struct ContentCheck(long Size, string Sha256);
