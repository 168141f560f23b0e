using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Icons;
using Parkline.Game.Levels;

namespace Parkline.Game.Scenes;

/// <summary>A level record's marks in a row: a coin with "taken/total", a key and a star (see <see cref="RecordMarks"/>).</summary>
internal static class RecordMarksBuilder
{
    public static RecordMarks Build(Transform parent, string name, Vector2 anchor, Vector2 offset, float iconSize, Color textColor)
    {
        var width = iconSize * 5f;
        var row = UiFactory.Element(parent, name, anchor, offset, new Vector2(width, iconSize));
        var marks = row.AddComponent<RecordMarks>();
        var left = new Vector2(0f, 0.5f);
        // Left to right, each placed by its left edge: coin, "taken/total", key, star.
        marks.CoinMark = UiFactory.Icon(row.Transform, name + " coin", Icon.Coin, left, Vector2.Zero, iconSize, RecordMarks.Unlit);
        marks.CoinsText = UiFactory.Label(row.Transform, name + " coins", "0/0", left, new Vector2(iconSize * 1.1f, 0f),
            new Vector2(iconSize * 1.8f, iconSize), iconSize * 0.66f, textColor, TextAnchor.MiddleLeft, shadow: false);
        marks.KeyMark = UiFactory.Icon(row.Transform, name + " key", Icon.Key, left, new Vector2(iconSize * 3f, 0f), iconSize * 0.9f, RecordMarks.Unlit);
        marks.CleanMark = UiFactory.Icon(row.Transform, name + " clean", Icon.Star, left, new Vector2(iconSize * 4.05f, 0f), iconSize * 0.9f,
            RecordMarks.Unlit);
        return marks;
    }
}
