using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>A gold coin (0.6 across) standing on its edge. The returned group is the part to spin about y.</summary>
internal static class CoinModel
{
    public const float Height = 0.55f;

    public static GameObject Build(Transform parent)
    {
        var coin = ModelParts.Group(parent, "Coin Model", new Vector3(0f, Height, 0f));
        var upright = Rotations.Euler(90f, 0f, 0f);
        ModelParts.Part(coin.Transform, "Disc", MeshShape.Cylinder, Palette.Gold, Vector3.Zero, new Vector3(0.6f, 0.1f, 0.6f), upright);
        ModelParts.Part(coin.Transform, "Face", MeshShape.Cylinder, Palette.GoldLight, Vector3.Zero, new Vector3(0.4f, 0.13f, 0.4f), upright);
        ModelParts.Part(coin.Transform, "Mark", MeshShape.Cube, Palette.Gold, Vector3.Zero, new Vector3(0.08f, 0.26f, 0.15f));
        return coin;
    }
}
