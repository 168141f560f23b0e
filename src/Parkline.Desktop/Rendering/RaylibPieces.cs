using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>Draws a <see cref="PanelTiling"/>'s pieces as raylib draws its own shapes: quads on the shapes texture.</summary>
internal readonly struct RaylibPieces(Color panel, Color shadow, Color both) : IPanelPieces
{
    private readonly uint texture = Raylib.GetShapesTexture().Id;
    private readonly Rectangle source = ShapesSource();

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
        // raylib's corner order, which its 2D culling takes as facing the viewer.
        Rlgl.TexCoord2f(source.X, source.Y);
        Rlgl.Vertex2f(topLeft, top);
        Rlgl.TexCoord2f(source.X, source.Y + source.Height);
        Rlgl.Vertex2f(bottomLeft, bottom);
        Rlgl.TexCoord2f(source.X + source.Width, source.Y + source.Height);
        Rlgl.Vertex2f(bottomRight, bottom);
        Rlgl.TexCoord2f(source.X + source.Width, source.Y);
        Rlgl.Vertex2f(topRight, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The shapes texture's white patch, in texture coordinates.
    private static Rectangle ShapesSource()
    {
        var texture = Raylib.GetShapesTexture();
        var rect = Raylib.GetShapesTextureRectangle();
        return new Rectangle(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height);
    }
}
