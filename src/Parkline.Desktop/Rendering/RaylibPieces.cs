using System.Numerics;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>Draws a <see cref="PanelTiling"/>'s pieces as raylib draws its own shapes: quads on the shapes texture.</summary>
internal readonly struct RaylibPieces(Color panel, Color shadow, Color both) : IPanelPieces
{
    private readonly uint texture = Raylib.GetShapesTexture().Id;
    private readonly Vector2 white = WhiteTexel();

    public void Piece(PanelPiece piece, float top, float bottom, float topLeft, float topRight, float bottomLeft, float bottomRight)
    {
        var color = piece switch
        {
            PanelPiece.Panel => panel,
            PanelPiece.Shadow => shadow,
            _ => both,
        };
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // The middle of the white texel for every corner, whatever the shapes texture is.
        Rlgl.TexCoord2f(white.X, white.Y);
        // raylib's corner order, which its 2D culling takes as facing the viewer.
        Rlgl.Vertex2f(topLeft, top);
        Rlgl.Vertex2f(bottomLeft, bottom);
        Rlgl.Vertex2f(bottomRight, bottom);
        Rlgl.Vertex2f(topRight, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The middle of the shapes texture's white rectangle, in texture coordinates.
    private static Vector2 WhiteTexel()
    {
        var texture = Raylib.GetShapesTexture();
        var rect = Raylib.GetShapesTextureRectangle();
        return new Vector2((rect.X + rect.Width / 2f) / texture.Width, (rect.Y + rect.Height / 2f) / texture.Height);
    }
}
