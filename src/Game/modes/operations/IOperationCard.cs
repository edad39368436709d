/// <summary>What the special-operations presentation does to one card of the strip.</summary>
public interface ISpecOpsCard
{
    bool Hightlight { get; set; }

    bool HightlightWidth { get; set; }

    bool Grayed { get; set; }

    void ShowText();

    void ShowNextMission();

    void Finish();
}
