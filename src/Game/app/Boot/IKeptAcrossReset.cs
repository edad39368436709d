/// <summary>Marks a long-lived manager whose object the reset keeps alive for the next boot.</summary>
public interface IKeptAcrossReset;
