/// <summary>The pool's filling progressed; <paramref name="fraction"/> runs from 0 to 1.</summary>
public delegate void OnResourceLoadingEventHandle(float fraction);
