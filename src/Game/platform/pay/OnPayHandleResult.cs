/// <summary>A charge result: the raw code, and the charge and price (-1 when the sender does not say).</summary>
public delegate void OnPayHandleResult(int resultCode, int charId, int price);
