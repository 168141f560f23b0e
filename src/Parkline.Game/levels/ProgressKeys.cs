namespace Parkline.Game;

/// <summary>
/// The keys of the settings store and the default every read of them uses. Every script reads and
/// writes through these names, so a key is spelled, and defaulted, in one place.
/// </summary>
public static class ProgressKeys
{
    public const string Coins = "Coins";
    public const int CoinsDefault = 0;

    public const string Keys = "Keys";
    public const int KeysDefault = 0;

    public const string Levels = "Levels";
    public const int LevelsDefault = 0;

    public const string SelectedBus = "SelectedBus";
    public const int SelectedBusDefault = 0;

    public const string Diamond = "Diamond";
    public const int DiamondDefault = 0;

    public const string UserCash = "UserCash";
    public const int UserCashDefault = 0;

    public const string BestScore = "BestScore";
    public const int BestScoreDefault = 0;

    public const string ShowRateDialog = "ShowRateDialog";
    public const int ShowRateDialogDefault = 1;

    public const string AlreadyRated = "AlreadyRated";
    public const int AlreadyRatedDefault = 0;

    public const string Hand = "Hand";
    public const int HandDefault = 1;

    public const string SwitchAds = "SwitchAds";
    public const int SwitchAdsDefault = 0;

    public const string Sound = "sound";
    public const int SoundDefault = 2;

    public const string SelectedQuality = "selectedQuality";
    public const int SelectedQualityDefault = 2;

    public const string ImageName = "ImageName";
    public const int ImageNameDefault = 0;

    /// <summary>The number of parking levels; the saved level index runs from 0 to one less.</summary>
    public const int ParkingLevelCount = 20;

    /// <summary>"Bus" + n + "Status", the ownership key of garage vehicle n (1 to 9).</summary>
    public static string BusStatus(int vehicle) => $"Bus{vehicle}Status";

    public const int BusStatusDefault = 0;

    /// <summary>The parking game's level after <paramref name="level"/>: the twenty levels repeat in a cycle.</summary>
    public static int NextParkingLevel(int level) => level + 1 < ParkingLevelCount ? level + 1 : 0;
}
