/// <summary>The edition a build is made as.</summary>
public enum APP_Version
{
    AdEdition = 0,
    PaidOnlyEdition = 1,
    DomesticAndroid = 2,
    IOS = 3,
    DomesticAndroidPromo = 4,
}
