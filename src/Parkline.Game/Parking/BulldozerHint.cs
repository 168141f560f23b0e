using Parkline.Engine.Core;

namespace Parkline.Game.Parking;

/// <summary>
/// Shows its one line while the first level with a bulldozer is played, the one place where the game
/// says what the bulldozer is for; on every other level the line stays hidden.
/// </summary>
public class BulldozerHint : Script
{
    public const string Text = "The bulldozer does not park: draw it a path to push the boxes aside";

    public GameObject? firstBulldozerLevel;
    public GameObject? line;

    protected override void Update() => line?.SetActive(firstBulldozerLevel is { ActiveInHierarchy: true });

    /// <summary>The first of the level objects under <paramref name="levels"/> that makes one of its cars a bulldozer; null when none does.</summary>
    public static GameObject? FirstBulldozerLevel(Transform levels)
    {
        for (var i = 0; i < levels.ChildCount; i++)
        {
            var level = levels.GetChild(i).GameObject;
            if (level.GetComponent<LevelCounterScript>() is { } counter && (counter.Car2BullDozer || counter.Car3BullDozer || counter.Car4BullDozer))
                return level;
        }
        return null;
    }
}
