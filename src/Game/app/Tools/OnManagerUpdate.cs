/// <summary>A tools-library manager's per-frame work.</summary>
public delegate void OnManagerUpdate();
