/// <summary>The pool is full.</summary>
public delegate void OnResourceLoadOverEventHandle();
