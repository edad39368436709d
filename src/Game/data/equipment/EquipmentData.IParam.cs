public partial class EquipmentData
{
    /// <summary>An item's parameters; the table fills six of them, the others stay 0.</summary>
    public class IParam
    {
        public float _hp;
        public float _damage;
        public float _range;
        public float _stability;
        public float _maxZoom;
        public float _clipSize;
        public float _reloadTime;
        public float _headProtect;
        public float _heartProtect;
        public float _defense;

        public IParam Clone() => (IParam)MemberwiseClone();
    }
}
