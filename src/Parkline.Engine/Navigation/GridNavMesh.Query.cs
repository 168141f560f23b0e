using System.Numerics;

namespace Parkline.Engine.Navigation;

public sealed partial class GridNavMesh
{
    // Points handed out lie this share of a cell inside their cell, so they map back to it exactly.
    private const float InsetFraction = 1e-3f;

    /// <summary>
    /// Finds the walkable point nearest to <paramref name="position"/> on the XZ plane (its Y is ignored).
    /// A point that is already walkable is returned as it is, at <see cref="GroundY"/>.
    /// </summary>
    /// <param name="position">The point to look around.</param>
    /// <param name="maxDistance">How far to look, in world units.</param>
    /// <param name="hit">The nearest walkable point, at <see cref="GroundY"/>; the default vector when none is found.</param>
    /// <returns>False when no walkable point lies within <paramref name="maxDistance"/> (always false before baking).</returns>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 hit)
    {
        hit = default;
        if (WalkableCellCount == 0)
            return false;

        int cx = Math.Clamp(CellX(position.X), 0, Width - 1);
        int cz = Math.Clamp(CellZ(position.Z), 0, Depth - 1);
        float bestSquared = float.PositiveInfinity;
        float limit = MathF.Min(maxDistance, MathF.Sqrt(float.MaxValue) / 2f);
        int maxRing = Math.Max(Width, Depth);
        float gapX = MathF.Max(MathF.Max(originX - position.X, position.X - (originX + Width * CellSize)), 0f);
        float gapZ = MathF.Max(MathF.Max(originZ - position.Z, position.Z - (originZ + Depth * CellSize)), 0f);
        float outsideSquared = gapX * gapX + gapZ * gapZ;

        // Cells on ring r (Chebyshev distance from the start cell) are at least r - 1 cells farther
        // than the grid's own distance from the point.
        for (int ring = 0; ring <= maxRing; ring++)
        {
            float steps = MathF.Max(ring - 1, 0) * CellSize;
            float nearestSquared = outsideSquared + steps * steps;
            if (nearestSquared > limit * limit || nearestSquared > bestSquared)
                break;
            if (ring == 0)
            {
                ConsiderCell(cx, cz, position, ref bestSquared, ref hit);
                continue;
            }
            for (int dx = -ring; dx <= ring; dx++)
            {
                ConsiderCell(cx + dx, cz - ring, position, ref bestSquared, ref hit);
                ConsiderCell(cx + dx, cz + ring, position, ref bestSquared, ref hit);
            }
            for (int dz = -ring + 1; dz < ring; dz++)
            {
                ConsiderCell(cx - ring, cz + dz, position, ref bestSquared, ref hit);
                ConsiderCell(cx + ring, cz + dz, position, ref bestSquared, ref hit);
            }
        }

        if (bestSquared > limit * limit)
        {
            hit = default;
            return false;
        }
        return true;
    }

    /// <summary>
    /// True when the straight segment between the two points (on XZ) crosses walkable cells only. Passing
    /// exactly through a cell corner needs both cells beside the corner to be walkable.
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        float ax = (from.X - originX) / CellSize;
        float az = (from.Z - originZ) / CellSize;
        float bx = (to.X - originX) / CellSize;
        float bz = (to.Z - originZ) / CellSize;
        int x = (int)MathF.Floor(ax);
        int z = (int)MathF.Floor(az);
        if (!IsWalkableCell(x, z))
            return false;

        int steps = Math.Abs((int)MathF.Floor(bx) - x) + Math.Abs((int)MathF.Floor(bz) - z);
        float dx = bx - ax;
        float dz = bz - az;
        int stepX = Math.Sign(dx);
        int stepZ = Math.Sign(dz);
        float deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float nextX = dx > 0f ? (x + 1 - ax) * deltaX : dx < 0f ? (ax - x) * deltaX : float.PositiveInfinity;
        float nextZ = dz > 0f ? (z + 1 - az) * deltaZ : dz < 0f ? (az - z) * deltaZ : float.PositiveInfinity;

        while (steps > 0)
        {
            if (steps >= 2 && MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                if (!IsWalkableCell(x + stepX, z) || !IsWalkableCell(x, z + stepZ))
                    return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                steps -= 2;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
                steps--;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
                steps--;
            }
            if (!IsWalkableCell(x, z))
                return false;
        }
        return true;
    }

    private void ConsiderCell(int x, int z, Vector3 position, ref float bestSquared, ref Vector3 hit)
    {
        if (!IsWalkableCell(x, z))
            return;
        float inset = CellSize * InsetFraction;
        float minX = originX + x * CellSize;
        float minZ = originZ + z * CellSize;
        float px = Math.Clamp(position.X, minX + inset, minX + CellSize - inset);
        float pz = Math.Clamp(position.Z, minZ + inset, minZ + CellSize - inset);
        float ex = px - position.X;
        float ez = pz - position.Z;
        float squared = ex * ex + ez * ez;
        if (squared < bestSquared)
        {
            bestSquared = squared;
            hit = new Vector3(px, GroundY, pz);
        }
    }
}
