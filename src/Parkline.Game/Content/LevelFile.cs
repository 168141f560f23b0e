/*
 * Turns level JSON into a checked LevelData. The entry points open or parse a document, then hand
 * its root to Read; they differ in where the text comes from and whether a solution must be
 * present. Read goes from cars to bulldozer to bays, since each check leans on values already
 * accepted, and has a small reader check each list item by itself. CheckBays and CheckOverlaps
 * then compare items with one another. The first problem throws, so a caller gets a whole level or
 * none.
 */
using System.Globalization;
using System.Numerics;

namespace Parkline.Game.Content;

/// <summary>
/// Reads and checks the parking level files (assets/levels/level01.json ...). Anything wrong stops the
/// load with a <see cref="ContentException"/> naming the file and the field.
/// </summary>
public static class LevelFile
{
    /// <summary>
    /// LoadAll asks for level01.json to level20.json, so a higher count needs the matching files in
    /// the folder.
    /// </summary>
    public const int LevelCount = 20;

    /// <summary>The levels' folder in an assets folder.</summary>
    public const string Folder = "levels";

    /// <summary>
    /// Read hands these to OnlyFields, which refuses other names: a misspelled "coin" stops the
    /// load instead of leaving a level without coins. A new field that Read looks up must be added
    /// here too.
    /// </summary>
    private static readonly string[] TopFields =
        ["name", "CarsParkingCounter", "bulldozer", "cars", "bays", "obstacles", "coins", "keys", "magicBoxes", "solution", "driving"];

    /// <summary>File name of level <paramref name="number"/> (1-based): "level07.json".</summary>
    public static string FileName(int number) => "level" + number.ToString("00", CultureInfo.InvariantCulture) + ".json";

    /// <summary>All twenty levels from an assets folder, level 1 first.</summary>
    public static IReadOnlyList<LevelData> LoadAll(string assetsFolder)
    {
        var levels = new LevelData[LevelCount];
        for (var i = 0; i < LevelCount; i++)
            levels[i] = Load(assetsFolder, i + 1);
        return levels;
    }

    public static LevelData Load(string assetsFolder, int number)
    {
        var name = FileName(number);
        // Messages name the file from the assets folder down, such as
        // "assets/levels/level07.json". The trailing separator is trimmed first because
        // GetFileName gives an empty string for a path that ends in one.
        var source = Path.GetFileName(Path.TrimEndingDirectorySeparator(assetsFolder)) + "/" + Folder + "/" + name;
        // The document is disposed on return, so the level must hold plain numbers, strings and
        // lists, never a ContentJson.
        using var document = ContentJson.Open(Path.Combine(assetsFolder, Folder, name), source);
        return Read(ContentJson.Root(document, source), source, solutionNeeded: true);
    }

    /// <summary>Reads a level from its text; <paramref name="source"/> is the name complaints give.</summary>
    public static LevelData Parse(string json, string source)
    {
        using var document = ContentJson.Parse(json, source);
        return Read(ContentJson.Root(document, source), source, solutionNeeded: true);
    }

    /// <summary>Reads a level file that may lack its "solution" (then the level's solution is empty): a level to be solved.</summary>
    public static LevelData LoadUnsolved(string filePath)
    {
        var source = Path.GetFileName(filePath);
        using var document = ContentJson.Open(filePath, source);
        return Read(ContentJson.Root(document, source), source, solutionNeeded: false);
    }

    /// <summary>Reads a level's text that may lack its "solution", as <see cref="LoadUnsolved"/> reads a file.</summary>
    public static LevelData ParseUnsolved(string json, string source)
    {
        using var document = ContentJson.Parse(json, source);
        return Read(ContentJson.Root(document, source), source, solutionNeeded: false);
    }

    private static LevelData Read(ContentJson root, string source, bool solutionNeeded)
    {
        root.OnlyFields(TopFields);
        var name = root.Has("name") ? root.Field("name").Text() : "";

        // The limit of four matches LevelDataBay.ColorNames, which is indexed by car number - 1; a
        // fifth car would have no colour.
        var carsField = root.Field("cars");
        if (carsField.Count is < 1 or > 4)
            throw carsField.Error($"expected 1 to 4 cars, found {carsField.Count}");
        var cars = root.ListOr("cars", Point);

        var bulldozerField = root.Field("bulldozer");
        var bulldozer = bulldozerField.Integer();
        // Car 1 cannot be the bulldozer, so at least one car parks in each level. The next check
        // ties the number to the list: with two cars, 3 is refused.
        if (bulldozer is not (0 or 2 or 3 or 4))
            throw bulldozerField.Error($"expected 0 (none), 2, 3 or 4, found {bulldozer}");
        if (bulldozer > cars.Count)
            throw bulldozerField.Error($"car {bulldozer} is the bulldozer but the level has {cars.Count} cars");

        var counterField = root.Field("CarsParkingCounter");
        var counter = counterField.Integer();
        // Four cars with bulldozer 3 give 3; four cars with bulldozer 0 give 4.
        var parking = cars.Count - (bulldozer == 0 ? 0 : 1);
        if (counter != parking)
            throw counterField.Error($"expected {parking} (the cars that park), found {counter}");

        var bays = root.ListOr("bays", Bay);
        CheckBays(root.Field("bays"), bays, cars.Count, bulldozer);

        var solution = root.ListOr("solution", DrawnPath);
        // The bulldozer needs a path too, so the count is that of all cars. An unsolved level may
        // leave the field out, but one that is there must be complete: an empty list is refused.
        if ((solutionNeeded || root.Has("solution")) && solution.Count != cars.Count)
            throw root.Field("solution").Error($"expected one path per car ({cars.Count}), found {solution.Count}");

        var obstacles = root.ListOr("obstacles", Obstacle);
        CheckOverlaps(root, cars, bays, obstacles);
        return new LevelData(source, name, counter, bulldozer, cars, bays,
            obstacles, root.ListOr("coins", Point), root.ListOr("keys", Point),
            root.ListOr("magicBoxes", Placement), solution)
        {
            Driving = root.Has("driving") ? DrivingChanges.Read(root.Field("driving")) : DrivingChanges.None,
        };
    }

    // A car that starts inside another or inside an obstacle crashes before the player draws, and a bay
    // under an obstacle cannot be reached: the level is broken, whatever its solution says.
    private static void CheckOverlaps(ContentJson root, List<Vector2> cars, List<LevelDataBay> bays, List<LevelDataObstacle> obstacles)
    {
        // Starting j below i tests each pair once and puts the complaint on the later car. Item(i)
        // finds the right field because the lists keep the file's order.
        for (var i = 0; i < cars.Count; i++)
        {
            // Cars start at heading 0 with a parked car's 1.1 by 2.2 box, so two at the same z
            // clash when their x differ by less than 1.1.
            var car = GroundBox.Car(cars[i]);
            for (var j = 0; j < i; j++)
            {
                if (car.Overlaps(GroundBox.Car(cars[j])))
                    throw root.Field("cars").Item(i).Error($"car {i + 1} stands on car {j + 1}'s spot");
            }
            // The pattern matches index 0 as well; only null means no obstacle was hit. Obstacles
            // are named by their index from 0, cars by their number from 1.
            if (FirstUnder(car, obstacles) is { } k)
                throw root.Field("cars").Item(i).Error($"car {i + 1} stands in obstacles[{k}] (a {obstacles[k].Kind})");
        }
        // Bays are compared with obstacles only, so a car may start on a bay and two bays may
        // overlap.
        for (var i = 0; i < bays.Count; i++)
        {
            if (FirstUnder(GroundBox.Of(bays[i]), obstacles) is { } k)
                throw root.Field("bays").Item(i).Error($"the {bays[i].ColorName} bay lies under obstacles[{k}] (a {obstacles[k].Kind})");
        }
    }

    private static int? FirstUnder(GroundBox box, List<LevelDataObstacle> obstacles)
    {
        for (var k = 0; k < obstacles.Count; k++)
        {
            if (box.Overlaps(GroundBox.Of(obstacles[k])))
                return k;
        }
        return null;
    }

    /// <summary>
    /// Together the two loops leave exactly one bay for each parking car, which lets
    /// LevelData.BayOf stop at its first match. With three cars and bulldozer 2, the bays must be
    /// yellow and red: green belongs to the bulldozer and blue to a car 4 that is not there.
    /// </summary>
    private static void CheckBays(ContentJson field, List<LevelDataBay> bays, int carCount, int bulldozer)
    {
        for (var i = 0; i < bays.Count; i++)
        {
            var carNo = bays[i].CarNo;
            if (carNo > carCount || carNo == bulldozer)
                throw field.Item(i).Field("color").Error($"no car of this level parks in a {bays[i].ColorName} bay");
            for (var j = 0; j < i; j++)
            {
                if (bays[j].CarNo == carNo)
                    throw field.Item(i).Field("color").Error($"a second {bays[i].ColorName} bay");
            }
        }
        for (var carNo = 1; carNo <= carCount; carNo++)
        {
            if (carNo != bulldozer && !bays.Exists(b => b.CarNo == carNo))
                throw field.Error($"car {carNo} has no {LevelDataBay.ColorNames[carNo - 1]} bay");
        }
    }

    private static Vector2 Point(ContentJson item)
    {
        item.OnlyFields("x", "z");
        return Placed(item.Field("x"), item.Field("z"));
    }

    private static LevelDataBay Bay(ContentJson item)
    {
        item.OnlyFields("color", "x", "z", "heading");
        var color = item.Field("color");
        // The match is exact, so "Red" is refused. "red" is at index 2 and becomes car 3.
        var index = IndexOf(LevelDataBay.ColorNames, color.Text());
        if (index < 0)
            throw color.Error($"expected yellow, green, red or blue, found \"{color.Text()}\"");
        var at = Placed(item.Field("x"), item.Field("z"));
        return new LevelDataBay(index + 1, at.X, at.Y, Heading(item));
    }

    private static LevelDataObstacle Obstacle(ContentJson item)
    {
        item.OnlyFields("kind", "x", "z", "heading", "length");
        var kindField = item.Field("kind");
        var kind = ObstacleKinds.Find(kindField.Text())
            ?? throw kindField.Error($"expected one of {ObstacleKinds.Names}, found \"{kindField.Text()}\"");
        var length = 0f;
        // A length on any other kind is refused, not ignored, and those kinds keep 0, which their
        // SizeFor does not use.
        if (kind.HasLength)
        {
            var lengthField = item.Field("length");
            length = lengthField.Number();
            // The lower bound equals the minimum that the wall's SizeFor applies, so an accepted
            // length is the length the wall gets.
            if (length is < 0.5f or > 24f)
                throw lengthField.Error($"expected 0.5 to 24, found {Show(length)}");
        }
        else if (item.Has("length"))
            throw item.Field("length").Error($"only a {ObstacleKinds.Wall.Name} has a length");
        var at = Placed(item.Field("x"), item.Field("z"));
        return new LevelDataObstacle(kind.Name, at.X, at.Y, Heading(item), length);
    }

    private static LevelDataPlacement Placement(ContentJson item)
    {
        item.OnlyFields("x", "z", "heading");
        var at = Placed(item.Field("x"), item.Field("z"));
        return new LevelDataPlacement(at.X, at.Y, Heading(item));
    }

    /// <summary>
    /// Path points are bare [x, z] pairs, unlike the objects with named fields that Point reads.
    /// Two points are the least that give a line.
    /// </summary>
    private static List<Vector2> DrawnPath(ContentJson line)
    {
        if (line.Count < 2)
            throw line.Error($"expected a path of at least 2 points, found {line.Count}");
        var points = new List<Vector2>(line.Count);
        for (var i = 0; i < line.Count; i++)
        {
            var pair = line.Item(i);
            if (pair.Count != 2)
                throw pair.Error($"expected a point [x, z], found {pair.Count} numbers");
            points.Add(Placed(pair.Item(0), pair.Item(1)));
        }
        return points;
    }

    /// <summary>
    /// The limits are inclusive: x = 11 passes, 11.5 does not. Only the point itself is tested, so
    /// a wall centred near the edge may reach past it. The ranges in the messages are written out
    /// and must change along with PlayAreaHalf.
    /// </summary>
    private static Vector2 Placed(ContentJson xField, ContentJson zField)
    {
        var point = new Vector2(xField.Number(), zField.Number());
        if (MathF.Abs(point.X) > LevelData.PlayAreaHalf.X)
            throw xField.Error($"{Show(point.X)} is outside the play area (-11 to 11)");
        if (MathF.Abs(point.Y) > LevelData.PlayAreaHalf.Y)
            throw zField.Error($"{Show(point.Y)} is outside the play area (-6.2 to 6.2)");
        return point;
    }

    // A turn past a whole one in either direction is no heading a person would write.
    private static float Heading(ContentJson item) => item.NumberInOr("heading", -360f, 360f, 0f);

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The invariant culture prints 11.5 with a point on any machine, as the JSON file writes it.
    /// </summary>
    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
