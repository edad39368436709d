/// <summary>A mission layout that is missing, unreadable or names what does not exist.</summary>
public sealed class MissionLayoutException(string message) : Exception(message);
