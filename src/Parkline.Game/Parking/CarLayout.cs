using Parkline.Engine.Core;

namespace Parkline.Game.Parking;

/// <summary>
/// Where a parking car's parts sit, for the builder that makes them and the scripts that look for
/// them: the car's child 0 is its start marker, child 1 its body "Player N" (physics, agent, the car's
/// scripts); the body's child 0 holds the skins, one per garage vehicle, child 1 the bulldozer and
/// child 2 the car's colour badge, which a bulldozer does not wear.
/// </summary>
internal static class CarLayout
{
    private const int MarkerChild = 0;
    private const int BodyChild = 1;
    private const int SkinsChild = 0;
    private const int BulldozerChild = 1;
    private const int BadgeChild = 2;

    /// <summary>Adds the start marker and the body to a new, empty car, in their places.</summary>
    public static (GameObject Marker, GameObject Body) AddMarkerAndBody(GameObject car, string markerName, string bodyName, string bodyTag)
    {
        var marker = new GameObject(markerName, car.Transform);
        var body = new GameObject(bodyName, car.Transform) { Tag = bodyTag };
        return (marker, body);
    }

    /// <summary>Adds the skin holder and the bulldozer holder to a new body, before anything else goes on it.</summary>
    public static (GameObject Skins, GameObject Bulldozer) AddModels(GameObject body) =>
        (new GameObject("Skins", body.Transform), new GameObject("Bulldozer", body.Transform));

    public static Transform MarkerOf(GameObject car) => car.Transform.GetChild(MarkerChild);

    public static GameObject BodyOf(GameObject car) => car.Transform.GetChild(BodyChild).GameObject;

    /// <summary>The body, or null when there is no car or it is not laid out as a car.</summary>
    public static GameObject? FindBody(GameObject? car) =>
        car is not null && car.Transform.ChildCount > BodyChild ? BodyOf(car) : null;

    /// <summary>The body's skin holder, or null when the body has none.</summary>
    public static Transform? SkinsOf(GameObject body) =>
        body.Transform.ChildCount > SkinsChild ? body.Transform.GetChild(SkinsChild) : null;

    /// <summary>The body's colour badge, or null when the body has none.</summary>
    public static GameObject? BadgeOf(GameObject body) =>
        body.Transform.ChildCount > BadgeChild ? body.Transform.GetChild(BadgeChild).GameObject : null;

    /// <summary>The body's bulldozer model, or null when the body has none.</summary>
    public static GameObject? BulldozerOf(GameObject body) =>
        body.Transform.ChildCount > BulldozerChild ? body.Transform.GetChild(BulldozerChild).GameObject : null;
}
