/*
 * Checks the matrices converted from System.Numerics for rlgl. Projection must stretch the depth
 * range from 0..1 to -1..1 and leave x and y alone; Transform must put the translation where rlgl
 * looks for it. The projection test sends one point through both the engine's matrix and the
 * converted one and compares the results.
 */
using System.Numerics;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class GlMatricesTests
{
    /// <summary>
    /// Near and far repeat the values given to each matrix, because the test probes exactly those
    /// two depths.
    /// </summary>
    public static TheoryData<string, Matrix4x4, float, float> Projections => new()
    {
        { "perspective", Matrix4x4.CreatePerspectiveFieldOfView(1f, 16f / 9f, 0.3f, 1000f), 0.3f, 1000f },
        { "orthographic", Matrix4x4.CreateOrthographic(20f, 11.25f, 0.5f, 200f), 0.5f, 200f },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void Projection_MapsNearToMinusOne_FarToOne_AndKeepsXAndY(string kind, Matrix4x4 engine, float near, float far)
    {
        var gl = GlMatrices.Projection(engine);

        foreach (var (depth, expectedZ) in new[] { (near, -1f), (far, 1f) })
        {
            // The camera looks down -Z, so a depth ahead of it is a negative z. X and y are off
            // centre and differ, so a swap or a lost sign would show.
            var point = new Vector4(1.5f, -0.75f, -depth, 1f);
            var engineClip = Vector4.Transform(point, engine);
            // rlgl multiplies column vectors: clip = M * p, which is p * transpose(M) in System.Numerics.
            var glClip = Vector4.Transform(point, Matrix4x4.Transpose(gl));
            Assert.True(MathF.Abs(glClip.Z / glClip.W - expectedZ) < 1e-4f, $"{kind}: depth {depth} gave {glClip.Z / glClip.W}");
            Assert.Equal(engineClip.X / engineClip.W, glClip.X / glClip.W, 5);
            Assert.Equal(engineClip.Y / engineClip.W, glClip.Y / glClip.W, 5);
        }
    }

    [Fact]
    public void Transform_PutsTheTranslationWhereRlglReadsIt()
    {
        var gl = GlMatrices.Transform(Matrix4x4.CreateTranslation(3f, 4f, 5f));

        // raylib's m12, m13, m14 are System.Numerics' M14, M24, M34.
        Assert.Equal(new Vector3(3f, 4f, 5f), new Vector3(gl.M14, gl.M24, gl.M34));
    }
}
