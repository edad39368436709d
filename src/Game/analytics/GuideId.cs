/// <summary>The first-session steps the guide log reports; the numbers are the publisher's.</summary>
public enum GuideId
{
    FirstTapBriefingStart = 5,
    FirstEnterSlotMachine = 6,
    FirstEnterResult = 7,
    SecondTapBriefingStart = 11,
    SecondEnterSlotMachine = 12,
    SecondEnterResult = 13,
}
