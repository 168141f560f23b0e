using System.Numerics;
using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>
/// Lays out one candidate level of a difficulty from a random stream: fences across the lot, the cars'
/// places, their bays (swapped so routes cross where the difficulty wants it), pockets around some bays,
/// each car's route through the gates with delay loops where two cars would meet, and coins and keys on
/// the braver lines. Returns null when the picks do not make a level; the generator then draws again.
/// </summary>
internal static class LayoutPlanner
{
    private const int MaxLoopsPerCar = 4;
    private const int MaxLoops = 10;
    private const int BayDeals = 24;

    public static LevelDraft? Plan(LevelRandom random, int difficulty)
    {
        var plan = DifficultyPlan.For(difficulty);
        var carCount = random.Between(plan.MinCars, plan.MaxCars);
        var bulldozer = carCount >= 3 && random.Chance(plan.BulldozerPercent) ? random.Between(2, carCount) : 0;
        var draft = new LevelDraft { Bulldozer = bulldozer };
        PlaceCars(random, draft, carCount);
        // The bulldozer's gate is the one right in front of it.
        float? pluggedAt = bulldozer == 0 ? null : draft.Cars[bulldozer - 1].X;
        if (pluggedAt is { } gateX && MathF.Abs(gateX) > LotLines.GateSlots[^1])
            return null;
        if (FencePlanner.Plan(random, plan, pluggedAt) is not { } fences)
            return null;
        var pockets = plan.PocketPercent > 0 && random.Chance(plan.PocketPercent);
        draft.Idea = Describe(fences, pockets, bulldozer != 0);
        draft.Fences = fences.Count;
        draft.Pockets = pockets;
        var baySlots = PlaceBays(random, draft, difficulty);
        foreach (var fence in fences)
            FenceBuilder.Build(draft, fence);
        if (pockets)
            PocketBuilder.Build(draft, random);

        for (var carNo = 1; carNo <= carCount; carNo++)
            draft.Routes.Add(Route(draft, carNo, fences, baySlots));
        draft.Crossings = RouteTiming.Crossings(draft.Routes);
        if (draft.Crossings < plan.MinCrossings || !SpreadInTime(draft))
            return null;
        draft.NarrowestGap = fences.SelectMany(f => f.Gates).Min(g => g.Width);
        Pickups.Place(random, draft, fences, difficulty);
        return draft;
    }

    private static string Describe(List<Fence> fences, bool pockets, bool bulldozer)
    {
        var parts = fences.Select(f => f.Lanes ? f.Kind.Name + " with cone lanes" : f.Kind.Name).ToList();
        if (bulldozer)
            parts[0] = "boxes plug the gate for the bulldozer";
        if (pockets)
            parts.Add("pockets");
        return string.Join(", ", parts);
    }

    // Start places at least a loop's room apart, the spare width dealt out at random between them.
    private static void PlaceCars(LevelRandom random, LevelDraft draft, int carCount)
    {
        var spare = (int)MathF.Round((2f * LotLines.StartReach - (carCount - 1) * LotLines.StartSpacing) / LotLines.StartStep);
        var shares = new int[carCount + 1];
        for (var i = 0; i < spare; i++)
            shares[random.Below(shares.Length)]++;
        var places = new List<float>();
        var x = -LotLines.StartReach + shares[0] * LotLines.StartStep;
        for (var car = 0; car < carCount; car++)
        {
            places.Add(x);
            x += LotLines.StartSpacing + shares[car + 1] * LotLines.StartStep;
        }
        random.Shuffle(places);
        foreach (var place in places)
            draft.Cars.Add(new Vector2(place, LotLines.StartZ));
    }

    // Bay slots dealt to the parking cars; the easiest levels keep the cars' left-to-right order so no routes cross.
    private static Dictionary<int, float> PlaceBays(LevelRandom random, LevelDraft draft, int difficulty)
    {
        var parking = Enumerable.Range(1, draft.Cars.Count).Where(carNo => carNo != draft.Bulldozer).ToList();
        var slots = LotLines.BaySlots.ToList();
        random.Shuffle(slots);
        var chosen = slots.Take(parking.Count).ToList();
        parking.Sort((a, b) => draft.Cars[a - 1].X.CompareTo(draft.Cars[b - 1].X));
        if (difficulty == DifficultyPlan.Easiest)
            chosen.Sort();
        else
        {
            // Deal until enough pairs of cars must swap sides: those are the crossings the difficulty wants.
            var wanted = Math.Min(DifficultyPlan.For(difficulty).MinCrossings, parking.Count * (parking.Count - 1) / 2);
            for (var deal = 0; deal < BayDeals && Swaps(chosen) < wanted; deal++)
                random.Shuffle(chosen);
        }
        var bays = new Dictionary<int, float>();
        for (var i = 0; i < parking.Count; i++)
        {
            bays[parking[i]] = chosen[i];
            draft.Bays.Add(new LevelDataBay(parking[i], chosen[i], LotLines.BayZ, 0f));
        }
        draft.Bays.Sort((a, b) => a.CarNo.CompareTo(b.CarNo));
        return bays;
    }

    // Pairs in the wrong order: with the cars sorted left to right, each pair here has to cross.
    private static int Swaps(List<float> bayXs)
    {
        var swaps = 0;
        for (var i = 0; i < bayXs.Count; i++)
        {
            for (var j = i + 1; j < bayXs.Count; j++)
            {
                if (bayXs[i] > bayXs[j])
                    swaps++;
            }
        }
        return swaps;
    }

    private static List<Vector2> Route(LevelDraft draft, int carNo, List<Fence> fences, Dictionary<int, float> bays)
    {
        var start = draft.Cars[carNo - 1];
        var route = new List<Vector2> { start, new(start.X, LotLines.SetOffZ) };
        var goal = bays.TryGetValue(carNo, out var bayX) ? bayX : ParkingSpotOfBulldozer(bays, fences[0]);
        var x = start.X;
        foreach (var fence in fences)
        {
            var gate = fence.Plugged ?? NearestGate(fence, x, goal);
            var (entry, exit) = FenceBuilder.Passage(fence, gate);
            route.Add(entry);
            route.Add(exit);
            x = gate.X;
        }
        route.Add(new Vector2(goal, LotLines.BayFrontZ));
        route.Add(new Vector2(goal, carNo == draft.Bulldozer ? LotLines.BayZ : LotLines.BayDeepZ));
        return route;
    }

    private static Gate NearestGate(Fence fence, float from, float to) =>
        fence.Gates.MinBy(gate => MathF.Abs(gate.X - from) + MathF.Abs(gate.X - to))!;

    // The bulldozer ends in an empty place of the bay row, nearest its gate, out of everyone's way.
    private static float ParkingSpotOfBulldozer(Dictionary<int, float> bays, Fence fence)
    {
        var gateX = fence.Plugged!.X;
        return LotLines.BaySlots.Where(slot => !bays.ContainsValue(slot)).MinBy(slot => MathF.Abs(slot - gateX));
    }

    // Holds cars back with loops until no two would meet; the bulldozer goes first and is never held.
    private static bool SpreadInTime(LevelDraft draft)
    {
        var loops = new int[draft.Cars.Count];
        while (RouteTiming.FirstMeeting(draft.Routes) is { } meeting)
        {
            var held = Held(draft, meeting.CarA, meeting.CarB);
            if (draft.Loops >= MaxLoops || loops[held] >= MaxLoopsPerCar)
                return false;
            var route = draft.Routes[held];
            var setOff = route[1];
            route.InsertRange(2, DelayLoop.From(setOff, LoopSide(draft, held)));
            loops[held]++;
            draft.Loops++;
        }
        return true;
    }

    // The car with the shorter way holds back: it has time to spare.
    private static int Held(LevelDraft draft, int a, int b)
    {
        if (draft.Bulldozer == a + 1)
            return b;
        if (draft.Bulldozer == b + 1)
            return a;
        return RouteTiming.Length(draft.Routes[a]) <= RouteTiming.Length(draft.Routes[b]) ? a : b;
    }

    // Toward the side with more room to the next car's place.
    private static int LoopSide(LevelDraft draft, int car)
    {
        var x = draft.Cars[car].X;
        float left = x + LotLines.KerbX, right = LotLines.KerbX - x;
        foreach (var other in draft.Cars)
        {
            if (other.X < x)
                left = MathF.Min(left, x - other.X);
            else if (other.X > x)
                right = MathF.Min(right, other.X - x);
        }
        return right >= left ? 1 : -1;
    }
}
