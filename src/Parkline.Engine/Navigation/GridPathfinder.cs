/*
 * Finds the cheapest chain of neighbouring walkable cells between two cells, working only on
 * padded indices. Prepare has to run first, and again whenever the grid changes, because the moves
 * depend on the row length. Search then spreads out from the start through a binary heap ordered
 * by estimate and leaves parent links behind. Trace follows those links, so it reads the latest
 * Search and must come before the next one. All calls share the same buffers, so searches cannot
 * overlap.
 */
namespace Parkline.Engine.Navigation;

/// <summary>
/// A* over a padded cell grid with eight moves and no corner cutting. All buffers live here and are
/// reused; a search stamps cells with a generation number instead of clearing them.
/// </summary>
internal sealed class GridPathfinder
{
    private const float DiagonalCost = 1.41421356f;

    // A hair of greed breaks ties between equal routes toward the goal, so fewer cells open.
    private const float TieBreak = 1.001f;

    private readonly int[] offsets = new int[8];

    // A diagonal move needs both straight cells beside it free: their offsets, per move.
    private readonly int[] sideX = new int[8];
    private readonly int[] sideZ = new int[8];
    private readonly float[] moveCosts = [1f, 1f, 1f, 1f, DiagonalCost, DiagonalCost, DiagonalCost, DiagonalCost];
    private float[] cost = [];
    private float[] estimate = [];
    private int[] parent = [];
    /// <summary>
    /// Cost, estimate and parent of a cell count only while its stamp here equals the current
    /// generation; otherwise they are leftovers from an earlier search.
    /// </summary>
    private int[] seen = [];
    private int[] closed = [];
    /// <summary>
    /// Place of each open cell in the heap, so a cell whose cost drops can be moved without looking
    /// for it.
    /// </summary>
    private int[] heapSlot = [];
    /// <summary>
    /// One slot per cell is enough: a search pushes a cell only when it first sees it, and later
    /// only moves it.
    /// </summary>
    private int[] heap = [];
    private int[] trace = [];
    private int heapCount;
    private int generation;
    private int stride;

    public void Prepare(int cells, int gridStride)
    {
        stride = gridStride;
        // Order matters: moves 0 to 3 are straight and 4 to 7 diagonal, which both moveCosts and
        // the side test in Search rely on.
        SetMove(0, 1, 0);
        SetMove(1, -1, 0);
        SetMove(2, 0, 1);
        SetMove(3, 0, -1);
        SetMove(4, 1, 1);
        SetMove(5, -1, 1);
        SetMove(6, 1, -1);
        SetMove(7, -1, -1);
        if (cost.Length < cells)
        {
            cost = new float[cells];
            estimate = new float[cells];
            parent = new int[cells];
            seen = new int[cells];
            closed = new int[cells];
            heapSlot = new int[cells];
            heap = new int[cells];
            trace = new int[cells];
        }
        // Stamps from an earlier grid must not match. Searches start at generation 1, so 0 means
        // untouched.
        Array.Clear(seen);
        Array.Clear(closed);
        generation = 0;
    }

    /// <summary>
    /// Searches from cell <paramref name="start"/> to cell <paramref name="goal"/> (padded indices of
    /// walkable cells). Returns the goal when it is reached, otherwise the reached cell nearest to it.
    /// </summary>
    public int Search(bool[] walkable, int start, int goal, out bool reached)
    {
        NextGeneration();
        heapCount = 0;
        int goalX = goal % stride;
        int goalZ = goal / stride;

        cost[start] = 0f;
        parent[start] = -1;
        seen[start] = generation;
        float startGuess = Heuristic(start, goalX, goalZ);
        estimate[start] = startGuess;
        Push(start);
        int nearest = start;
        float nearestGuess = startGuess;

        while (heapCount > 0)
        {
            int current = Pop();
            // Tested on leaving the heap, not when first seen, since a cheaper way to the goal may
            // turn up while it waits.
            if (current == goal)
            {
                reached = true;
                return goal;
            }
            closed[current] = generation;
            float currentCost = cost[current];

            for (int move = 0; move < 8; move++)
            {
                int next = current + offsets[move];
                // The blocked border stops the search here, so a move off the grid's edge needs no
                // bounds test.
                if (!walkable[next] || closed[next] == generation)
                    continue;
                if (move >= 4 && (!walkable[current + sideX[move]] || !walkable[current + sideZ[move]]))
                    continue;

                float nextCost = currentCost + moveCosts[move];
                bool known = seen[next] == generation;
                if (known && nextCost >= cost[next])
                    continue;

                // Cost and estimate must be written before the heap calls below, which read the
                // estimate as their key.
                cost[next] = nextCost;
                parent[next] = current;
                float guess = Heuristic(next, goalX, goalZ);
                estimate[next] = nextCost + guess * TieBreak;
                // The guess ignores walls, so nearest means nearest in open ground; on a tie the
                // cell found first stays.
                if (guess < nearestGuess)
                {
                    nearestGuess = guess;
                    nearest = next;
                }
                if (known)
                {
                    // A known cell gets here only with a lower cost and an unchanged guess, so it
                    // can only move up.
                    SiftUp(heapSlot[next]);
                }
                else
                {
                    seen[next] = generation;
                    Push(next);
                }
            }
        }

        reached = false;
        return nearest;
    }

    /// <summary>The cells from the last search's start to <paramref name="end"/>, in order.</summary>
    public ReadOnlySpan<int> Trace(int end)
    {
        int count = 0;
        // The start's parent of -1 ends the walk, which runs backwards and is then reversed.
        for (int cell = end; cell >= 0; cell = parent[cell])
            trace[count++] = cell;
        Array.Reverse(trace, 0, count);
        return trace.AsSpan(0, count);
    }

    private void SetMove(int move, int dx, int dz)
    {
        // With a stride of 12, move (1, -1) gets offset -11 and side cells +1 and -12.
        offsets[move] = dz * stride + dx;
        sideX[move] = dx;
        sideZ[move] = dz * stride;
    }

    private float Heuristic(int cell, int goalX, int goalZ)
    {
        // Cost in cells over open ground: 5 across and 2 along gives 3 straight plus 2 diagonal
        // moves, about 5.83.
        int dx = Math.Abs(cell % stride - goalX);
        int dz = Math.Abs(cell / stride - goalZ);
        int straight = Math.Abs(dx - dz);
        return straight + DiagonalCost * Math.Min(dx, dz);
    }

    private void NextGeneration()
    {
        // Restarts before the counter would overflow, clearing old stamps so they cannot match
        // reused numbers.
        if (generation == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            generation = 0;
        }
        generation++;
    }

    private void Push(int cell)
    {
        heap[heapCount] = cell;
        heapSlot[cell] = heapCount;
        heapCount++;
        SiftUp(heapCount - 1);
    }

    private int Pop()
    {
        int top = heap[0];
        heapCount--;
        if (heapCount > 0)
        {
            // The last entry fills the root and sinks to its place; if the heap is now empty,
            // nothing needs to move.
            heap[0] = heap[heapCount];
            heapSlot[heap[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int slot)
    {
        int cell = heap[slot];
        float key = estimate[cell];
        while (slot > 0)
        {
            int up = (slot - 1) >> 1;
            if (estimate[heap[up]] <= key)
                break;
            // Entries shift into the gap, and the moving cell is written once, after the loop.
            heap[slot] = heap[up];
            heapSlot[heap[slot]] = slot;
            slot = up;
        }
        heap[slot] = cell;
        heapSlot[cell] = slot;
    }

    private void SiftDown(int slot)
    {
        int cell = heap[slot];
        float key = estimate[cell];
        while (true)
        {
            int child = 2 * slot + 1;
            if (child >= heapCount)
                break;
            // The smaller child must rise, or it would end up below a larger sibling.
            if (child + 1 < heapCount && estimate[heap[child + 1]] < estimate[heap[child]])
                child++;
            if (estimate[heap[child]] >= key)
                break;
            heap[slot] = heap[child];
            heapSlot[heap[slot]] = slot;
            slot = child;
        }
        heap[slot] = cell;
        heapSlot[cell] = slot;
    }
}
