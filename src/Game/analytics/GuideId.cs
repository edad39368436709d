/// <summary>The first-session funnel steps the guide game log names.</summary>
public enum GuideId
{
    FirstEnterCover = 1,
    FirstEnterMain = 2,
    FirstEnterLevelScreen = 3,
    FirstTapLevelStart = 4,
    SecondEnterMain = 8,
    SecondEnterLevelScreen = 9,
    SecondTapLevelStart = 10,
}
