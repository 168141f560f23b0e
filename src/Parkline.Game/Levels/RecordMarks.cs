using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;

namespace Parkline.Game.Levels;

/// <summary>
/// A level record's three marks as the player reads them: the coins taken out of the level's coins, the key
/// (only where the level has one), and a star for a finish without a crash or a hint. Lit marks are gold.
/// </summary>
public class RecordMarks : Script
{
    public static readonly Color Lit = Color.FromBytes(255, 204, 48);
    public static readonly Color Unlit = Color.FromBytes(150, 156, 176, 150);

    public Image? CoinMark;
    public Text? CoinsText;
    public Image? KeyMark;
    public Image? CleanMark;

    // One label text per coin count, made when it is first shown: the map shows the same few again and again.
    private static readonly Dictionary<(int, int), string> CoinLabels = [];

    public void Show(LevelRecord record, int levelCoins, bool levelHasKey)
    {
        if (CoinMark is not null)
            CoinMark.Color = record.Completed && record.Coins >= levelCoins ? Lit : Unlit;
        if (CoinsText is not null)
            CoinsText.Value = CoinLabel(record.Coins, levelCoins);
        if (KeyMark is not null)
        {
            KeyMark.Enabled = levelHasKey;
            KeyMark.Color = record.KeyFound ? Lit : Unlit;
        }
        if (CleanMark is not null)
            CleanMark.Color = record.Clean ? Lit : Unlit;
    }

    private static string CoinLabel(int taken, int total)
    {
        if (!CoinLabels.TryGetValue((taken, total), out var label))
        {
            label = $"{taken}/{total}";
            CoinLabels[(taken, total)] = label;
        }
        return label;
    }
}
