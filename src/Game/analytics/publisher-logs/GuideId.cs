/// <summary>The first-session funnel steps the guide game log names; the numbers are the publisher's.</summary>
public enum GuideId
{
    FirstEnterCover = 1,
    FirstEnterMain = 2,
    FirstEnterLevelScreen = 3,
    FirstTapLevelStart = 4,
    FirstTapBriefingStart = 5,
    FirstEnterSlotMachine = 6,
    FirstEnterResult = 7,
    SecondEnterMain = 8,
    SecondEnterLevelScreen = 9,
    SecondTapLevelStart = 10,
    SecondTapBriefingStart = 11,
    SecondEnterSlotMachine = 12,
    SecondEnterResult = 13,
}
