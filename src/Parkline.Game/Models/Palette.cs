/*
 * Holds the materials that the model builders share by reference, created once when the type is
 * initialised. Fixed looks are fields made by four small factories: Solid, Flat, Surface and
 * Glowing. Looks that depend on the car are arrays made by Per from CarColors and read through
 * methods that take a car number from 1 to 4; any other number throws an index error. Since a
 * material is shared, changing its properties at run time changes each part that wears it.
 */
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>
/// Every look the models use, one shared <see cref="Material"/> each, so a level of a few hundred parts
/// holds a few dozen materials. Colours are saturated to read from the tilted top-down camera.
/// </summary>
internal static class Palette
{
    /// <summary>
    /// The same RGB is typed again as the base tone of BayFills, so change both together.
    /// </summary>
    public static readonly Material Asphalt = Surface("Asphalt", 70, 76, 88, "asphalt");
    /// <summary>
    /// Unlit, like the other ground markings, so it keeps its brightness whatever the light.
    /// </summary>
    public static readonly Material Paint = Flat("Paint", 240, 240, 232);
    public static readonly Material PaintYellow = Flat("Paint Yellow", 255, 205, 50);
    public static readonly Material Kerb = Solid("Kerb", 214, 214, 206);
    /// <summary>
    /// Alternates with Kerb along each run laid by GroundModel.
    /// </summary>
    public static readonly Material KerbStripe = Solid("Kerb Stripe", 250, 190, 40);
    /// <summary>
    /// Uses the asphalt pattern under a lighter colour of its own.
    /// </summary>
    public static readonly Material Pavement = Surface("Pavement", 206, 200, 188, "asphalt");
    public static readonly Material Grass = Surface("Grass", 110, 190, 80, "grass");
    /// <summary>
    /// Worn by both the lot's low walls and the wall obstacle, so a change here shows on both.
    /// </summary>
    public static readonly Material Brick = Solid("Brick", 196, 96, 70);
    public static readonly Material BrickDark = Solid("Brick Dark", 168, 74, 56);
    public static readonly Material Concrete = Solid("Concrete", 186, 184, 176);
    public static readonly Material Bark = Solid("Bark", 120, 82, 52);
    public static readonly Material Leaves = Solid("Leaves", 64, 168, 72);
    public static readonly Material LeavesLight = Solid("Leaves Light", 120, 200, 70);
    public static readonly Material Pole = Solid("Pole", 60, 66, 78);
    public static readonly Material LampGlow = Glowing("Lamp", 255, 240, 190, 0.9f);

    public static readonly Material Plaster = Solid("Plaster", 240, 226, 196);
    public static readonly Material PlasterPeach = Solid("Plaster Peach", 246, 186, 150);
    public static readonly Material PlasterMint = Solid("Plaster Mint", 170, 214, 190);
    public static readonly Material PlasterBlue = Solid("Plaster Blue", 150, 186, 226);
    public static readonly Material Stone = Solid("Stone", 210, 204, 192);
    public static readonly Material RoofTiles = Solid("Roof Tiles", 190, 80, 60);
    public static readonly Material RoofSlate = Solid("Roof Slate", 84, 92, 110);
    /// <summary>
    /// A glow of 0.12 adds just a tenth or so of the colour as emission, far less than the lamps'
    /// 0.9.
    /// </summary>
    public static readonly Material Window = Glowing("Window", 120, 176, 226, 0.12f);
    public static readonly Material Door = Solid("Door", 120, 70, 44);
    public static readonly Material AwningRed = Solid("Awning Red", 220, 60, 60);
    public static readonly Material AwningGreen = Solid("Awning Green", 40, 150, 100);

    public static readonly Material Glass = Solid("Glass", 38, 52, 76);
    public static readonly Material Tyre = Solid("Tyre", 34, 34, 38);
    public static readonly Material Hub = Solid("Hub", 200, 204, 212);
    public static readonly Material Chrome = Solid("Chrome", 222, 226, 232);
    /// <summary>
    /// Not for vehicles alone: the badge rim, the barrier's feet and the bulldozer's exhaust and
    /// blade arms use it as well.
    /// </summary>
    public static readonly Material Trim = Solid("Trim", 48, 50, 58);
    public static readonly Material Headlight = Glowing("Headlight", 255, 248, 210, 0.7f);
    /// <summary>
    /// Also the lamp on top of the barrier, so retuning it for cars alters that prop.
    /// </summary>
    public static readonly Material Taillight = Glowing("Taillight", 240, 40, 40, 0.5f);
    /// <summary>
    /// Slightly off full white; the roof badge's disc, the bulldozer's sign, the barrier and the
    /// cone's band share it.
    /// </summary>
    public static readonly Material White = Solid("White", 244, 244, 240);
    public static readonly Material Black = Solid("Black", 30, 30, 36);
    public static readonly Material Checker = Surface("Checker", 40, 40, 40, "checker");
    public static readonly Material SirenRed = Glowing("Siren Red", 255, 40, 40, 0.8f);
    public static readonly Material SirenBlue = Glowing("Siren Blue", 40, 110, 255, 0.8f);

    public static readonly Material Sedan = Solid("Sedan", 40, 140, 235);
    public static readonly Material Taxi = Solid("Taxi", 255, 196, 20);
    public static readonly Material SchoolBus = Solid("School Bus", 255, 150, 20);
    public static readonly Material PickupBody = Solid("Pickup", 232, 84, 40);
    public static readonly Material Jeep = Solid("Jeep", 112, 150, 58);
    public static readonly Material Sports = Solid("Sports", 226, 30, 50);
    public static readonly Material Van = Solid("Van", 240, 242, 238);
    public static readonly Material VanStripe = Solid("Van Stripe", 30, 170, 200);
    public static readonly Material TruckCab = Solid("Truck Cab", 50, 90, 200);
    public static readonly Material Cargo = Solid("Cargo", 226, 230, 236);
    public static readonly Material Limo = Solid("Limo", 36, 34, 44);
    public static readonly Material Wood = Solid("Wood", 168, 120, 70);

    // Teal: far from each bay's colour, so the bulldozer is never taken for the car of a bay.
    public static readonly Material Dozer = Solid("Dozer", 20, 175, 150);
    public static readonly Material Blade = Solid("Blade", 150, 150, 158);
    public static readonly Material Track = Solid("Track", 44, 44, 50);

    public static readonly Material Gold = Glowing("Gold", 255, 196, 30, 0.25f);
    /// <summary>
    /// Lighter and more emissive than Gold, so the coin's face stands out from its rim.
    /// </summary>
    public static readonly Material GoldLight = Glowing("Gold Light", 255, 230, 110, 0.35f);
    public static readonly Material KeyMetal = Glowing("Key Metal", 120, 220, 255, 0.35f);
    public static readonly Material Magic = Glowing("Magic", 190, 70, 255, 0.75f);
    public static readonly Material MagicFrame = Glowing("Magic Frame", 255, 200, 70, 0.3f);
    /// <summary>
    /// A glow of 1 makes the emission equal to the colour itself.
    /// </summary>
    public static readonly Material MagicSpark = Glowing("Magic Spark", 255, 255, 255, 1f);

    public static readonly Material ConeOrange = Solid("Cone", 255, 110, 20);
    public static readonly Material BarrierRed = Solid("Barrier Red", 230, 40, 40);
    public static readonly Material Soil = Solid("Soil", 96, 64, 44);
    public static readonly Material FlowerPink = Solid("Flower Pink", 255, 100, 170);
    public static readonly Material FlowerYellow = Solid("Flower Yellow", 255, 220, 60);

    /// <summary>
    /// Index 0 is car 1. This array must stay above Marks, Badges and BayFills: static fields
    /// initialise in textual order, and Per would meet a null array if it ran first, which makes
    /// the whole type fail to initialise.
    /// </summary>
    private static readonly Color[] CarColors =
    [
        Color.FromBytes(255, 206, 40),
        Color.FromBytes(70, 200, 90),
        Color.FromBytes(235, 64, 58),
        Color.FromBytes(50, 120, 240),
    ];

    /// <summary>
    /// Same colours as Badges but unlit, since these lie on the ground as paint while badges are
    /// solid shapes that take shading.
    /// </summary>
    private static readonly Material[] Marks = Per("Mark", c => c, lit: false);
    private static readonly Material[] Badges = Per("Badge", c => c, lit: true);
    /// <summary>
    /// Moves 55% of the way from the asphalt's colour to the car's. Worked on the byte values,
    /// yellow (255, 206, 40) becomes about (172, 148, 62).
    /// </summary>
    private static readonly Material[] BayFills = Per("Bay Fill", c => Color.Lerp(Color.FromBytes(70, 76, 88), c, 0.55f), lit: false);

    /// <summary>The colour of car 1 yellow, 2 green, 3 red, 4 blue.</summary>
    public static Color CarColor(int carNo) => CarColors[carNo - 1];

    /// <summary>Unlit paint in the car's colour: rings, bay lines.</summary>
    public static Material Mark(int carNo) => Marks[carNo - 1];

    /// <summary>Lit solid in the car's colour: the roof badge's shape.</summary>
    public static Material Badge(int carNo) => Badges[carNo - 1];

    /// <summary>The toned-down fill of a bay, so the white shape on it stands out.</summary>
    public static Material BayFill(int carNo) => BayFills[carNo - 1];

    /// <summary>
    /// Makes one material per entry of CarColors, so adding a colour extends the three arrays
    /// together. The tone delegate maps the car's colour to the final one, and names count from 1
    /// to match the car number, as in "Mark 1".
    /// </summary>
    private static Material[] Per(string name, Func<Color, Color> tone, bool lit)
    {
        var materials = new Material[CarColors.Length];
        for (var i = 0; i < materials.Length; i++)
            materials[i] = new Material(name + " " + (i + 1), tone(CarColors[i])) { Lit = lit };
        return materials;
    }

    private static Material Solid(string name, byte r, byte g, byte b) => new(name, Color.FromBytes(r, g, b));

    private static Material Flat(string name, byte r, byte g, byte b) => new(name, Color.FromBytes(r, g, b)) { Lit = false };

    /// <summary>
    /// The pattern is passed on as a plain string, so a misspelt name isn't caught by the compiler.
    /// </summary>
    private static Material Surface(string name, byte r, byte g, byte b, string pattern) =>
        new(name, Color.FromBytes(r, g, b)) { Pattern = pattern };

    private static Material Glowing(string name, byte r, byte g, byte b, float glow)
    {
        var color = Color.FromBytes(r, g, b);
        // Emission is the base colour scaled per channel, which keeps the hue: 0 would add no
        // light, 1 adds the full colour.
        return new Material(name, color) { Emission = new Color(color.R * glow, color.G * glow, color.B * glow) };
    }
}
