public partial class LevelController
{
    private readonly List<global::Player.Weapon.HitInfo> _killPersonInfoList = [];

    /// <summary>
    /// The head and heart kills of the last shot, which the kill presentation replays. So far the
    /// bare hits; the kill records with their animators come with the kill presentation.
    /// </summary>
    public IReadOnlyList<global::Player.Weapon.HitInfo> KillPersonInfoList => _killPersonInfoList;

    public void ClearKillList() => _killPersonInfoList.Clear();

    public void AddToKillList(global::Player.Weapon.HitInfo info) => _killPersonInfoList.Add(info);
}
