/*
 * Turns a text map into a switched-off segment object. Build first has Check refuse a faulty map,
 * then lays the ground, walls and scenery, makes three holders for content, replacements and
 * coins, and lets Placement walk the lanes one at a time to fill them. Row 0 is the far end of the
 * segment, so z falls as the row index grows. Placement trusts what Check has proved, such as
 * three marks in each row and a train ahead of each ramp, so the two must be changed together.
 */
using System.Numerics;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using static Brisko.Game.Content.CourseDimensions;
using L = Brisko.Game.Content.SegmentLegend;

namespace Brisko.Game.Content;

/// <summary>
/// Turns a <see cref="SegmentRecipe"/> into a segment template: ground, walls and scenery, and the content objects
/// (obstacles in the content holder, coin lines in the coin holder, alternatives in the replacement holder) that the
/// segment re-arms every time it is laid.
/// </summary>
public static class SegmentFactory
{
    /// <summary>Builds the template under <paramref name="holder"/>, switched off. Bad maps throw naming the cell.</summary>
    public static GameObject Build(SegmentRecipe recipe, Transform holder)
    {
        // Comes before any object is made, so a bad map throws without leaving a half-built
        // segment under the holder.
        Check(recipe);
        var theme = recipe.Theme;
        float length = recipe.Length;
        var root = new GameObject(recipe.Code, holder);
        // Switched off before the components and children are added, so the template isn't live
        // while it is being put together.
        root.SetActive(false);
        var info = root.AddComponent<TerrainInformation>();
        info.codeTerrain = recipe.Code;
        info.lengthTerrain = length;
        info.listTerrainRan.AddRange(recipe.Variants);
        info.percentRan = recipe.PercentRan;
        info.supportMenu = recipe.SupportMenu;

        // Without Ground a floating segment has no floor collider from here; the map has to supply
        // what the hero stands on.
        if (!recipe.Floating) SceneryFactory.Ground(root.Transform, length, theme);
        ObstacleFactory.SideWalls(root.Transform, length, theme);
        info.objectTwoSide = SceneryFactory.Sides(root.Transform, recipe.Code, length, theme);
        if (recipe.Tunnel) SceneryFactory.TunnelRoof(root.Transform, length, theme);
        if (recipe.SignalLamps)
            for (int side = -1; side <= 1; side += 2) SceneryFactory.SignalLamp(root.Transform, side, 0);

        // The three holders are also handed to TerrainInformation, so an object's holder matters:
        // a replacement put under Content would be treated as ordinary content.
        var content = new GameObject("Content", root.Transform);
        var insteads = new GameObject("Insteads", root.Transform);
        var coins = new GameObject("Coins", root.Transform);
        info.containDisplays = content;
        info.containInsteads = insteads;
        info.coinDisplays = coins;

        var place = new Placement(recipe, content.Transform, insteads.Transform, coins.Transform);
        // The lanes share one Placement because its train colour counter runs on from lane to
        // lane; changing the order would recolour the trains.
        for (int lane = -1; lane <= 1; lane++) place.Lane(lane);
        if (recipe.Tunnel)
        {
            // The near end has the lowest z, so the hero meets the start first. Each trigger is 1
            // deep and set in by 0.5, which keeps it wholly inside its own segment.
            PickupFactory.Trigger(content.Transform, TypeItems.startTunner, -length * 0.5f + 0.5f);
            PickupFactory.Trigger(content.Transform, TypeItems.endTunner, length * 0.5f - 0.5f);
        }
        return root;
    }

    /// <summary>Refuses a map with a wrong row, an unknown mark or a ramp that leads to no train.</summary>
    public static void Check(SegmentRecipe recipe)
    {
        if (recipe.Rows.Length == 0) throw new CourseDataException($"segment \"{recipe.Code}\": the map has no rows");
        for (int i = 0; i < recipe.Rows.Length; i++)
        {
            // A null row is read as empty, so it fails the length test with a message naming the
            // row instead of a null reference error.
            var row = recipe.Rows[i] ?? "";
            if (row.Length != 3)
                throw new CourseDataException($"segment \"{recipe.Code}\" row {i}: \"{row}\" must have one mark per lane (3)");
            // Here lane is a string index from 0 to 2; the messages print lane - 1 to match the -1
            // to 1 used in the rest of the code.
            for (int lane = 0; lane < 3; lane++)
            {
                char c = row[lane];
                if (!L.IsKnown(c))
                    throw new CourseDataException($"segment \"{recipe.Code}\" row {i} lane {lane - 1}: unknown mark '{c}'");
                if (c == L.Ramp)
                {
                    // Steps back over the ramp marks towards the far end until another mark turns
                    // up, which must be a train cell. With a train in row 0 and ramps in rows 1
                    // and 2, row 2 walks to 0 and passes. The rows visited have a lower index and
                    // so have already passed the length check.
                    int far = i;
                    while (far >= 0 && recipe.Rows[far][lane] == L.Ramp) far--;
                    if (far < 0 || !L.IsTrainCell(recipe.Rows[far][lane]))
                        throw new CourseDataException(
                            $"segment \"{recipe.Code}\" row {i} lane {lane - 1}: a ramp must lead up to a standing train");
                }
            }
            // Placement builds the gate from the middle lane alone, so a G in a side lane is
            // accepted only as part of "GGG", where it adds nothing.
            if (row.Contains(L.Gate) && row != "GGG" && row != ".G.")
                throw new CourseDataException($"segment \"{recipe.Code}\" row {i}: a gate spans the track (\".G.\")");
        }
    }

    /// <summary>Walks one lane of a map and builds what its marks ask for.</summary>
    sealed class Placement
    {
        readonly SegmentRecipe recipe;
        readonly Transform content, insteads, coins;
        /// <summary>
        /// Goes up by one for each train, standing or moving, so neighbours get different numbers
        /// and the same map gives the same colours.
        /// </summary>
        int trainColour;

        public Placement(SegmentRecipe recipe, Transform content, Transform insteads, Transform coins)
        {
            this.recipe = recipe;
            this.content = content;
            this.insteads = insteads;
            this.coins = coins;
        }

        /// <summary>
        /// Turns a lane from -1 to 1 into a string index from 0 to 2.
        /// </summary>
        char At(int row, int lane) => recipe.Rows[row][lane + 1];

        /// <summary>The rows from <paramref name="row"/> towards the near end that hold a mark matching the test.</summary>
        int RunEnd(int row, int lane, Func<char, bool> test)
        {
            // Gives the index of the run's last row, not a count. The starting row itself isn't
            // tested, so if the next row doesn't match, or there is none, the result is the
            // starting row. With coins in rows 2, 3 and 4, a call from 2 returns 4.
            int end = row;
            while (end + 1 < recipe.Rows.Length && test(At(end + 1, lane))) end++;
            return end;
        }

        /// <summary>
        /// The far edge has the higher z, so far minus near is a positive length, even for a run of
        /// a single row.
        /// </summary>
        float FarEdge(int row) => recipe.RowZ(row) + SegmentRecipe.RowLength * 0.5f;

        float NearEdge(int row) => recipe.RowZ(row) - SegmentRecipe.RowLength * 0.5f;

        /// <summary>
        /// Reads the lane from far to near. A mark that can span rows is built once for its whole
        /// run, and then row is set to the run's last index so that the loop's own increment moves
        /// past it. Without that step each row of a train would start another, shorter train inside
        /// the first.
        /// </summary>
        public void Lane(int lane)
        {
            var theme = recipe.Theme;
            float x = LaneX(lane);
            for (int row = 0; row < recipe.Rows.Length; row++)
            {
                char c = At(row, lane);
                float z = recipe.RowZ(row);
                switch (c)
                {
                    case L.Empty:
                    case L.Ramp: // built with the train it leads to
                        break;
                    case L.Coin:
                    {
                        int end = RunEnd(row, lane, ch => ch == L.Coin);
                        var points = new List<Vector3>();
                        for (int r = row; r <= end; r++) points.Add(new Vector3(x, CoinY, recipe.RowZ(r)));
                        PickupFactory.CoinGroup(coins, $"CoinLine{lane + 1}_{row}", points);
                        row = end;
                        break;
                    }
                    case L.Train:
                    case L.TrainRoofCoin:
                    {
                        // Plain and coin-topped cells join into one train, so a roof coin mark
                        // doesn't split it. Roof coins are then added for the marked rows alone.
                        int end = RunEnd(row, lane, L.IsTrainCell);
                        float far = FarEdge(row), near = NearEdge(end);
                        ObstacleFactory.Train(content, lane, (far + near) * 0.5f, far - near, theme, false, trainColour++);
                        var roof = new List<Vector3>();
                        for (int r = row; r <= end; r++)
                            if (At(r, lane) == L.TrainRoofCoin) roof.Add(new Vector3(x, TrainHeight + CoinY, recipe.RowZ(r)));
                        if (roof.Count > 0) PickupFactory.CoinGroup(coins, $"RoofCoins{lane + 1}_{row}", roof);
                        // Looks for ramp marks directly after the train. With none, RunEnd returns
                        // end and no ramp is built; otherwise the ramp fills the gap from its own
                        // near edge to the train's, and its rows are skipped too.
                        int rampEnd = RunEnd(end, lane, ch => ch == L.Ramp);
                        if (rampEnd > end) ObstacleFactory.Ramp(content, lane, NearEdge(rampEnd), near, theme);
                        row = rampEnd;
                        break;
                    }
                    case L.MovingTrain:
                    {
                        // Handled like a standing train except for the moving flag, and with no
                        // roof coins or ramp.
                        int end = RunEnd(row, lane, ch => ch == L.MovingTrain);
                        float far = FarEdge(row), near = NearEdge(end);
                        ObstacleFactory.Train(content, lane, (far + near) * 0.5f, far - near, theme, true, trainColour++);
                        row = end;
                        break;
                    }
                    case L.Low:
                        ObstacleFactory.Low(content, lane, z, theme);
                        break;
                    case L.LowArc:
                    {
                        ObstacleFactory.Low(content, lane, z, theme);
                        var arc = new List<Vector3>();
                        // Five coins follow a jump over the barrier. At dz 0 the lift above CoinY
                        // is 4.2, at 2.5 either way about 3.66 and at 5 about 2.06; the curve
                        // would come back to CoinY at 7.
                        for (int i = -2; i <= 2; i++)
                        {
                            float dz = i * 2.5f;
                            arc.Add(new Vector3(x, CoinY + 4.2f * (1 - dz * dz / 49f), z + dz));
                        }
                        PickupFactory.CoinGroup(coins, $"CoinArc{lane + 1}_{row}", arc);
                        break;
                    }
                    case L.LowMaybe:
                    {
                        var barrier = ObstacleFactory.Low(content, lane, z, theme);
                        // The two coins lie where the barrier stands but under the replacement
                        // holder, linked through objectOther, so the segment can offer one or the
                        // other.
                        var alternative = PickupFactory.CoinGroup(insteads, $"InsteadCoins{lane + 1}_{row}",
                            new[] { new Vector3(x, CoinY, z - 1.25f), new Vector3(x, CoinY, z + 1.25f) });
                        var b = barrier.GetComponent<BarrierController>()!;
                        b.percentShow = 50;
                        b.objectOther = alternative;
                        break;
                    }
                    case L.High:
                        ObstacleFactory.High(content, lane, z, theme);
                        break;
                    case L.Platform:
                    {
                        int end = RunEnd(row, lane, ch => ch == L.Platform);
                        float far = FarEdge(row), near = NearEdge(end);
                        SinkingPlatform.Build(content, lane, (far + near) * 0.5f, far - near, theme);
                        row = end;
                        break;
                    }
                    case L.Slow:
                        ObstacleFactory.Slow(content, lane, z, theme);
                        break;
                    case L.Gate:
                        // The trigger spans all the lanes, so it is built once, from the middle
                        // lane.
                        if (lane == 0)
                        {
                            var gate = PickupFactory.Trigger(content, TypeItems.nextGate, z);
                            var view = new GameObject("GateView", gate.Transform);
                            // The position is relative to the gate, whose trigger sits at y 3, so
                            // the view point is 12 above the ground and 18 beyond the gate.
                            view.Transform.LocalPosition = new Vector3(0, 9, 18);
                            gate.GetComponent<ItemInformation>()!.pointFllow = view;
                        }
                        break;
                    case L.PowerBox:
                    {
                        var at = new Vector3(x, PickupY, z);
                        // Three pickups share one spot and are chained by objectOther: magnet,
                        // then jetpack, then sneaker. If each percentShow is the chance of keeping
                        // that link, 40 and then 50 give the magnet 40 in 100 and the other two 30
                        // each.
                        var magnet = PickupFactory.Item(content, TypeItems.magnet, at, theme);
                        var jetpack = PickupFactory.Item(insteads, TypeItems.jetpack, at, theme);
                        var sneaker = PickupFactory.Item(insteads, TypeItems.sneaker, at, theme);
                        var m = magnet.GetComponent<ItemInformation>()!;
                        m.percentShow = 40;
                        m.objectOther = jetpack;
                        var j = jetpack.GetComponent<ItemInformation>()!;
                        j.percentShow = 50;
                        j.objectOther = sneaker;
                        break;
                    }
                    default:
                        // The remaining marks are looked up in the legend's table. A new mark
                        // needs an entry there or a case above, besides being known to Check.
                        PickupFactory.Item(content, L.Pickups[c], new Vector3(x, PickupY, z), theme);
                        break;
                }
            }
        }
    }
}
