namespace Parkline.Game.Generation;

/// <summary>Chooses the fences of a layout: how many, of what, where their gates are and how wide.</summary>
internal static class FencePlanner
{
    private static readonly FenceKind[] SingleKinds =
        [FenceKind.Wall, FenceKind.Cones, FenceKind.Barriers, FenceKind.Planters, FenceKind.ParkedCars, FenceKind.Boxes];

    private static readonly FenceKind[] PairKinds = [FenceKind.Wall, FenceKind.Cones, FenceKind.Barriers, FenceKind.Boxes, FenceKind.Planters];

    // Two boxes fill a plugged gate with closed slots beside and between them, and leave the bulldozer room to push.
    public const float PluggedGate = 2.8f;
    public const float PlugOffset = 0.65f;

    // Room kept between one fence's exit line and the next one's entry line.
    private const float BetweenFences = 0.4f;

    /// <summary>The fences, top of the band first, or null when the random picks do not fit the band. <paramref name="pluggedAt"/> is where the one gate of a fence plugged for the bulldozer goes, null for no bulldozer; <paramref name="random"/> and <paramref name="plan"/> choose the rest.</summary>
    public static List<Fence>? Plan(LevelRandom random, DifficultyPlan plan, float? pluggedAt)
    {
        if (pluggedAt is { } x)
        {
            var gate = new Gate(x, PluggedGate);
            return [new Fence(FenceKind.Wall, Middle, [gate], false, gate)];
        }
        if (plan.MaxFences > 1 && random.Chance(50))
        {
            var top = random.Pick(PairKinds);
            var bottom = random.Pick(PairKinds);
            var topZ = LotLines.BandTop - top.PassOffset;
            var bottomZ = LotLines.BandBottom + bottom.PassOffset;
            if (topZ - top.PassOffset - BetweenFences < bottomZ + bottom.PassOffset)
                return null;
            return [Make(random, plan, top, topZ, false), Make(random, plan, bottom, bottomZ, false)];
        }
        var kind = random.Pick(SingleKinds);
        // Cone lanes line the gates of a wall, whose thin ends leave the lanes' first cones a closed slot.
        var lanes = kind == FenceKind.Wall && random.Chance(plan.LanePercent);
        return [Make(random, plan, kind, Middle, lanes)];
    }

    private static float Middle => (LotLines.BandTop + LotLines.BandBottom) / 2f;

    private static Fence Make(LevelRandom random, DifficultyPlan plan, FenceKind kind, float z, bool lanes)
    {
        // A fence of pieces needs two gates to show its pieces between them; a wall may have one.
        var count = kind == FenceKind.Wall ? random.Between(1, plan.MaxGates) : 2;
        var slots = Enumerable.Range(0, LotLines.GateSlots.Length).ToList();
        random.Shuffle(slots);
        var chosen = new List<int>();
        foreach (var slot in slots)
        {
            if (chosen.Count < count && chosen.TrueForAll(other => Math.Abs(other - slot) >= 2))
                chosen.Add(slot);
        }
        chosen.Sort();
        return new Fence(kind, z, [.. chosen.Select(slot => new Gate(LotLines.GateSlots[slot], Width(random, plan)))], lanes, null);
    }

    // Widths on a 0.2 grid between the plan's narrowest and widest gate.
    private static float Width(LevelRandom random, DifficultyPlan plan)
    {
        var steps = (int)MathF.Round((plan.MaxGate - plan.MinGate) / 0.2f);
        return plan.MinGate + random.Between(0, steps) * 0.2f;
    }
}
