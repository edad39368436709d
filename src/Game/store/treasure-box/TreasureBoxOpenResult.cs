/// <summary>How an attempt to open a treasure box ended.</summary>
public enum TreasureBoxOpenResult
{
    Opened = 0,
    NotEnoughKeys = 1,
    NotEnoughDiamonds = 2,
    NoSuchBox = 3,
    NoDiamondPrice = 4,
}
