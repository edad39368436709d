/// <summary>A bar that redraws when the profile's figures change; <see cref="ProfileFigures"/> wires it up.</summary>
internal interface IProfileFigures
{
    void OnSoftCurrencyChanged(int oldValue, int newValue);

    void OnHardCurrencyChanged(int oldValue, int newValue);

    void OnEnergyChanged(int oldValue, int newValue);

    void OnEnergyRechargeTimeChanged();

    void OnXPChanged(int oldValue, int newValue);

    void OnXPLevelChanged(int oldValue, int newValue, RewardsData.Info reward);
}
