using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>
/// Walls beside some bays, from the back kerb to just before the bay's front, so a car must line up
/// in front of its bay and drive in straight. Two neighbouring pockets share one wall; a bay at the
/// lot's side gets no wall toward the kerb, which would leave a slot that looks open and is not.
/// </summary>
internal static class PocketBuilder
{
    private const float SideOffset = 1.4f;
    private const float FrontZ = -2.9f;
    private const float BackZ = -6.9f;
    private const float MergeCloserThan = 1f;

    public static void Build(LevelDraft draft, LevelRandom random)
    {
        var walls = new List<float>();
        foreach (var bay in draft.Bays)
        {
            if (draft.Bays.Count > 1 && !random.Chance(60))
                continue;
            foreach (var x in (float[])[bay.X - SideOffset, bay.X + SideOffset])
            {
                if (MathF.Abs(x) < LotLines.KerbX - 1.5f)
                    walls.Add(x);
            }
        }
        walls.Sort();
        for (var i = 0; i < walls.Count; i++)
        {
            var x = walls[i];
            if (i + 1 < walls.Count && walls[i + 1] - x < MergeCloserThan)
                x = (x + walls[++i]) / 2f;
            draft.Obstacles.Add(new LevelDataObstacle(ObstacleKinds.Wall.Name, x, (FrontZ + BackZ) / 2f, 90f, FrontZ - BackZ));
        }
    }
}
