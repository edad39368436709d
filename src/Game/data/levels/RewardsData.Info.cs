/*
 * Holds the four amounts of a reward in private serialized fields, which the properties can change
 * in place. Multiply and Add hold the arithmetic and the operators only forward to them, so the
 * rounding and overflow rules sit in one place.
 */
using System.Text.Json.Serialization;
using Engine.Core;

public partial class RewardsData
{
    /// <summary>Coins, diamonds, energy and XP. The arithmetic makes new records and leaves its operands alone.</summary>
    public sealed class Info
    {
        [Serialized, JsonInclude] private int _softCurrency;
        [Serialized, JsonInclude] private int _hardCurrency;
        [Serialized, JsonInclude] private int _energy;
        [Serialized, JsonInclude] private int _xp;

        public Info()
        {
        }

        public Info(int soft, int hard, int energy, int xp)
        {
            _softCurrency = soft;
            _hardCurrency = hard;
            _energy = energy;
            _xp = xp;
        }

        /// <summary>
        /// The serialized field already carries the amount; ignoring the property keeps it from
        /// being written to JSON twice.
        /// </summary>
        [JsonIgnore]
        public int SoftCurrency { get => _softCurrency; set => _softCurrency = value; }

        [JsonIgnore]
        public int HardCurrency { get => _hardCurrency; set => _hardCurrency = value; }

        [JsonIgnore]
        public int Energy { get => _energy; set => _energy = value; }

        [JsonIgnore]
        public int XP { get => _xp; set => _xp = value; }

        /// <summary>Currencies round to the nearest whole amount (a half to even); energy and XP round down.</summary>
        public Info Multiply(float factor) => new(
            (int)MathF.Round(_softCurrency * factor, MidpointRounding.ToEven),
            (int)MathF.Round(_hardCurrency * factor, MidpointRounding.ToEven),
            (int)MathF.Floor(_energy * factor),
            (int)MathF.Floor(_xp * factor));

        /// <summary>
        /// A sum past int.MaxValue wraps to a negative amount instead of throwing, even in a
        /// checked build.
        /// </summary>
        public Info Add(Info other) => new(
            unchecked(_softCurrency + other._softCurrency),
            unchecked(_hardCurrency + other._hardCurrency),
            unchecked(_energy + other._energy),
            unchecked(_xp + other._xp));

        /// <summary>
        /// For example, (5, 3, 3, 1) * 0.5f gives (2, 2, 1, 0): 2.5 and 1.5 both round to the even
        /// 2, while 1.5 and 0.5 drop to 1 and 0.
        /// </summary>
        public static Info operator *(Info info, float factor) => info.Multiply(factor);

        /// <summary>
        /// The factor converts to float, so this takes the same rounding path.
        /// </summary>
        public static Info operator *(Info info, int factor) => info.Multiply(factor);

        public static Info operator +(Info a, Info b) => a.Add(b);

        public override string ToString() => $"({_softCurrency}, {_hardCurrency}, {_energy}, {_xp})";
    }
}
