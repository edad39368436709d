using Framework;

/// <summary>
/// What the platform layer asks of the game: item counts, names and levels by item id, and items given
/// and taken. The game installs its own at start; until then <see cref="Instance"/> is null.
/// </summary>
public abstract class UDataSupport
{
    private static readonly RunValue<UDataSupport?> _instance = new(null);

    public static UDataSupport? Instance => _instance.Value;

    public int CoinCount => GetItemCount(UConstants.COIN_ID);

    public int DiamondCount => GetItemCount(UConstants.DIAMOND_ID);

    public virtual int PassedGameLevel => 0;

    public virtual int CurrentGameLevel => 0;

    public virtual bool IsGaming => false;

    /// <summary>Makes this the provider of the current run.</summary>
    public void Install() => _instance.Value = this;

    public virtual void OpenLevel(int levelTo)
    {
    }

    public virtual string GetPakcageData() => "";

    public virtual int GetItemLevel(int itemId) => 0;

    public virtual void UpgradeItemLevel(int itemId, int levelUp)
    {
    }

    public abstract int GetItemCount(int itemId);

    public abstract void AddItemCount(int itemId, int addCount);

    /// <summary>Takes the items; false, and nothing taken, when there are not enough.</summary>
    public abstract bool UseItemCount(int itemId, int useCount);

    public abstract string GetItemName(int itemId);

    /// <summary>Whether the game has an item of this id, so a server may grant it.</summary>
    public virtual bool KnowsItem(int itemId) => false;

    /// <summary>Asks the player to confirm a real-money charge; <paramref name="answer"/> hears yes or no once.</summary>
    public abstract void ShowCurrencyConfirmDialog(int itemId, int count, int chargeId, float moeny, string message, Action<bool> answer);

    public virtual bool loadPanelByUser() => false;

    public virtual object? loadPanelResource(string path) => null;

    public void AddCoin(int count) => AddItemCount(UConstants.COIN_ID, count);

    public bool UseCoin(int count) => UseItemCount(UConstants.COIN_ID, count);

    public void AddDiamond(int count) => AddItemCount(UConstants.DIAMOND_ID, count);

    public bool UseDiamond(int count) => UseItemCount(UConstants.DIAMOND_ID, count);
}
