/// <summary>Subscribes a bar to the six profile events it shows, and takes it off again.</summary>
internal static class ProfileFigures
{
    /// <summary>
    /// Each call adds the handlers once more, so following the same profile twice would redraw the
    /// bar twice per event. Pair each call with one Leave.
    /// </summary>
    public static void Follow(UserSelf.Profile user, IProfileFigures bar)
    {
        user.SoftCurrencyChanged += bar.OnSoftCurrencyChanged;
        user.HardCurrencyChanged += bar.OnHardCurrencyChanged;
        user.EnergyChanged += bar.OnEnergyChanged;
        user.EnergyRechargeTimeChanged += bar.OnEnergyRechargeTimeChanged;
        user.XPChanged += bar.OnXPChanged;
        user.XPLevelChanged += bar.OnXPLevelChanged;
    }

    /// <summary>
    /// A delegate equals another with the same target and method, so these match the ones Follow
    /// added only when profile and bar are the same objects.
    /// </summary>
    public static void Leave(UserSelf.Profile user, IProfileFigures bar)
    {
        user.SoftCurrencyChanged -= bar.OnSoftCurrencyChanged;
        user.HardCurrencyChanged -= bar.OnHardCurrencyChanged;
        user.EnergyChanged -= bar.OnEnergyChanged;
        user.EnergyRechargeTimeChanged -= bar.OnEnergyRechargeTimeChanged;
        user.XPChanged -= bar.OnXPChanged;
        user.XPLevelChanged -= bar.OnXPLevelChanged;
    }
}
