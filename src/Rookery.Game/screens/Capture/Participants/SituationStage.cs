/*
 * Builds the tree of result situations under one ResultPenguinScreenShotSituation, which later
 * finds them by searching its children. Build creates the situations in a fixed order; Staging
 * adds each staged one with its rarity and priority, and Row, Grid, Triangle and Arc create the
 * marker nodes whose transforms tell where penguins can stand. Deco gathers a situation's sprites
 * under one node that starts switched off. Sumo, the two flier situations and the complete set
 * have their own builders because they need several marker groups. Nothing is kept here between
 * calls.
 */
using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Scenes;
using S = Rookery.Assets.Atlases.SituationSprites;

namespace Rookery.Game.Screens.Capture.Participants;

/// <summary>
/// Builds the result stage with its eighteen situations, their slot markers and decorations. The
/// plain picture comes first and the random decoration second, which is what the first game shows.
/// All figures stand in the lower part of the screen, where the result lines the walkers up.
/// </summary>
public static class SituationStage
{
    /// <summary>
    /// Base height of the figures, with y growing upward. Marker heights are all reckoned from it,
    /// and so are the decorations except those of the random situation, so changing it moves them
    /// together.
    /// </summary>
    public const float GroundY = -640f;
    /// <summary>
    /// One depth for all decoration sprites, so parts of the same situation are not layered by
    /// depth among themselves.
    /// </summary>
    public const int DecoDepth = 30;

    /// <summary>
    /// Returns the stage with its situations already below it. The parent of the walking penguins
    /// may be null; the stage then has nothing to hide during a capture.
    /// </summary>
    public static ResultPenguinScreenShotSituation Build(SceneObject parent, World world, SceneObject? penguinsParent)
    {
        var stageObject = SceneParts.Node(parent, world, "ResultSituation");
        // The stage collects its situations once, on first use, and keeps that array, so all of
        // them must be added before anything asks it for one.
        var stage = stageObject.AddComponent<ResultPenguinScreenShotSituation>();
        stage.m_PenguinsParent = penguinsParent;

        // These two must stay first, in this order: on the first boot the stage takes the
        // situation at index 1 before it asks the chooser. Equal priorities are also tried in the
        // order built here.
        Node(stageObject, "None").AddComponent<NoneSituation>();
        var random = Node(stageObject, "Random").AddComponent<RandomSituation>();
        random.m_DecoContent = Deco(random.SceneObject, (S.Confetti, new Vector2(800f, 600f), new Vector2(0f, 300f)), (S.Ribbon, new Vector2(700f, 160f), new Vector2(0f, -360f)));

        BuildSumo(stageObject);
        var bowling = Staging<Bowling>(stageObject, "Bowling", SituationRarity.UnCommon, 0);
        // Ten pins fill rows of 1, 2, 3 and 4 from the apex at y -480 up to -300, at three
        // quarters of full size.
        bowling.m_PositionArray = Triangle(bowling.SceneObject, 10, new Vector2(0f, GroundY + 160f), 90f, 0.75f);
        bowling.m_DecoContent = Deco(bowling.SceneObject, (S.BowlingLane, new Vector2(360f, 760f), new Vector2(0f, GroundY + 80f)), (S.BowlingBall, new Vector2(120f, 120f), new Vector2(0f, GroundY - 180f)));

        var colony = Staging<Colony>(stageObject, "Colony", SituationRarity.Common, 10);
        // Four rows of six give 24 places, from y -640 up to -370.
        colony.m_PositionArray = Grid(colony.SceneObject, 4, 6, new Vector2(0f, GroundY), 150f, 90f);

        var dance = Staging<DancingFloorSituation>(stageObject, "DancingFloor", SituationRarity.VeryRare, 0);
        dance.m_PositionArray = Row(dance.SceneObject, "Slot", 7, new Vector2(0f, GroundY), 130f);
        dance.m_DecoContent = Deco(dance.SceneObject, (S.DanceFloor, new Vector2(980f, 300f), new Vector2(0f, GroundY - 60f)), (S.DiscoBall, new Vector2(160f, 200f), new Vector2(0f, GroundY + 520f)));

        var surf = Staging<Extraterritoriality>(stageObject, "Extraterritoriality", SituationRarity.Epic, 10);
        surf.m_PositionArray = Row(surf.SceneObject, "Slot", 5, new Vector2(0f, GroundY + 20f), 200f);
        surf.m_WaveSprite = Deco(surf.SceneObject, (S.Wave, new Vector2(1080f, 260f), new Vector2(0f, GroundY - 60f)));
        surf.m_StopFrame = 4;

        BuildFliers<Flight>(stageObject, "Flight", SituationRarity.UnCommon, 10, 3);

        var heaven = Staging<FlightHeaven>(stageObject, "FlightHeaven", SituationRarity.VeryRare, 20);
        // Eight places on a curve that runs from x -420 to 420 and rises from y -340 at the ends
        // to about -183 in the middle.
        heaven.m_PositionArray = Arc(heaven.SceneObject, 8, new Vector2(0f, GroundY + 300f), 420f, 160f);
        heaven.m_DecoContent = Deco(heaven.SceneObject, (S.HeavenRays, new Vector2(900f, 900f), new Vector2(0f, GroundY + 360f)), (S.Cloud, new Vector2(320f, 160f), new Vector2(-330f, GroundY + 40f)), (S.Cloud, new Vector2(320f, 160f), new Vector2(330f, GroundY + 80f)));

        var kovimaro = Staging<FreeKovimaro>(stageObject, "FreeKovimaro", SituationRarity.Rare, 20);
        // Two rows of seven make 14 markers, and Take drops the last, at x 490. The six left in
        // the back row then run from -350 to 350, centred behind the front row's -420 to 420. The
        // dropped marker's node stays in the scene.
        kovimaro.m_PositionArray = Grid(kovimaro.SceneObject, 2, 7, new Vector2(0f, GroundY), 140f, 130f).Take(13).ToArray();
        kovimaro.m_DecoContent = Deco(kovimaro.SceneObject, (S.Spotlight, new Vector2(300f, 700f), new Vector2(-300f, GroundY + 280f)), (S.Spotlight, new Vector2(300f, 700f), new Vector2(300f, GroundY + 280f)));
        kovimaro.m_StopFrameLv6 = 6;
        kovimaro.m_StopFrameLv7 = 8;

        var hitAndRun = Staging<HitAndRun>(stageObject, "HitAndRun", SituationRarity.Rare, 10);
        // A row of one stands exactly on its centre, so the spacing of 0 has no effect.
        hitAndRun.m_EmperorPosition = Row(hitAndRun.SceneObject, "Emperor", 1, new Vector2(280f, GroundY), 0f)[0];
        // Eight places from x -500 to 60, left of the emperor at 280; those at indexes 2 and 5
        // face left.
        hitAndRun.m_PositionArray = Row(hitAndRun.SceneObject, "Slot", 8, new Vector2(-220f, GroundY - 40f), 80f, mirrorEvery: 2);
        hitAndRun.m_DecoContent = Deco(hitAndRun.SceneObject, (S.Dust, new Vector2(200f, 120f), new Vector2(420f, GroundY - 20f)));

        var hunters = Staging<HunterVSHunter>(stageObject, "HunterVSHunter", SituationRarity.Mythical, 0);
        // The two groups stand apart: the emperors from x -435 to -165, the kings from 165 to 435.
        hunters.m_EmperorPositionArray = Row(hunters.SceneObject, "Emperor", 4, new Vector2(-300f, GroundY), 90f);
        hunters.m_KingPositionArray = Row(hunters.SceneObject, "King", 4, new Vector2(300f, GroundY), 90f, mirrorEvery: 1);
        hunters.m_DecoContent = Deco(hunters.SceneObject, (S.VsBanner, new Vector2(420f, 200f), new Vector2(0f, GroundY + 340f)));

        var fish = Staging<ILoveFish>(stageObject, "ILoveFish", SituationRarity.Epic, 0);
        fish.m_PositionArray = Row(fish.SceneObject, "Slot", 5, new Vector2(0f, GroundY + 20f), 200f);
        fish.m_WaveSprite = Deco(fish.SceneObject, (S.Wave, new Vector2(1080f, 260f), new Vector2(0f, GroundY - 60f)), (S.Fish, new Vector2(120f, 70f), new Vector2(-200f, GroundY + 300f)), (S.Fish, new Vector2(120f, 70f), new Vector2(220f, GroundY + 360f)));
        fish.m_StopFrame = 4;

        BuildFliers<MaryPens>(stageObject, "MaryPens", SituationRarity.Common, 20, 5);

        var gang = Staging<MotorcycleGang>(stageObject, "MotorcycleGang", SituationRarity.VeryRare, 10);
        gang.m_PositionArray = Grid(gang.SceneObject, 2, 4, new Vector2(0f, GroundY), 220f, 120f);
        // The x values repeat the front row of the grid above (-330, -110, 110, 330), so each of
        // those places gets a motorbike 70 units lower. Change both together.
        gang.m_DecoContent = Deco(gang.SceneObject, Enumerable.Range(0, 4).Select(i => (S.Motorbike, new Vector2(260f, 160f), new Vector2(-330f + 220f * i, GroundY - 70f))).ToArray());

        var newGeneration = Staging<NewGenerationSituation>(stageObject, "NewGeneration", SituationRarity.VeryRare, 30);
        newGeneration.m_PositionArray = Row(newGeneration.SceneObject, "Slot", 5, new Vector2(0f, GroundY), 180f);
        newGeneration.m_DecoContent = Deco(newGeneration.SceneObject, (S.Spotlight, new Vector2(300f, 700f), new Vector2(0f, GroundY + 280f)), (S.Ribbon, new Vector2(700f, 160f), new Vector2(0f, GroundY + 620f)));

        BuildComplete(stageObject);

        var snow = Staging<ThousandSnow>(stageObject, "ThousandSnow", SituationRarity.VeryRare, 40);
        snow.m_PositionArray = Grid(snow.SceneObject, 3, 3, new Vector2(0f, GroundY), 240f, 110f);
        // Spreads 14 flakes from x -480 to 482. The remainder scatters their heights without
        // randomness: i of 0 to 4 gives 0, 2, 4, 1 and 3 quarters of 260, so y runs -440, -310,
        // -180, -375, -245 and then repeats.
        snow.m_DecoContent = Deco(snow.SceneObject, Enumerable.Range(0, 14).Select(i => (S.Snowflake, new Vector2(60f, 60f), new Vector2(-480f + 74f * i, GroundY + 200f + 260f * ((i * 7) % 5) / 4f))).ToArray());
        return stage;
    }

    /// <summary>
    /// Gives the wrestlers three alternative line-ups of four places each, all under one Ring node,
    /// and the onlookers a separate row.
    /// </summary>
    private static void BuildSumo(SceneObject stage)
    {
        var sumo = Staging<Sumo>(stage, "Sumo", SituationRarity.UnCommon, 20);
        var ring = SceneParts.Node(sumo.SceneObject, sumo.World, "Ring");
        // The first line-up turns only index 2 to the left. The second turns its right half, so
        // the pairs at x -165, -55 and 55, 165 face each other. The third does the same on a
        // curve.
        sumo.m_PositionArray =
        [
            new Sumo.TransformArray { m_Array = Row(ring, "Face", 4, new Vector2(0f, GroundY + 40f), 150f, mirrorEvery: 2) },
            new Sumo.TransformArray { m_Array = Row(ring, "Pairs", 4, new Vector2(0f, GroundY + 40f), 110f, mirrorEvery: 1, half: true) },
            new Sumo.TransformArray { m_Array = Arc(ring, 4, new Vector2(0f, GroundY + 40f), 220f, 40f, mirrorHalf: true) },
        ];
        sumo.m_OtherPositionArray = Row(sumo.SceneObject, "Crowd", 6, new Vector2(0f, GroundY - 170f), 160f);
        sumo.m_DecoContent = Deco(sumo.SceneObject, (S.SumoRing, new Vector2(900f, 300f), new Vector2(0f, GroundY - 40f)));
    }

    /// <summary>
    /// Shared by Flight and MaryPens, which differ in the number of fliers and in one decoration.
    /// Each gets an arc in the air, a crowd of 20 below it and two decorations.
    /// </summary>
    private static void BuildFliers<T>(SceneObject stage, string name, SituationRarity rarity, int priority, int fliers) where T : StagingSituation, new()
    {
        var s = Staging<T>(stage, name, rarity, priority);
        var sky = Arc(s.SceneObject, fliers, new Vector2(0f, GroundY + 420f), 360f, 80f);
        var crowd = Grid(s.SceneObject, 4, 5, new Vector2(0f, GroundY - 40f), 200f, 70f);
        // The umbrella is chosen by the name passed in, not by T, so the name must remain equal to
        // the type's for MaryPens.
        var clouds = Deco(s.SceneObject, (name == nameof(MaryPens) ? S.Umbrella : S.Cloud, new Vector2(240f, 150f), new Vector2(-300f, GroundY + 560f)),
            (S.Cloud, new Vector2(320f, 160f), new Vector2(300f, GroundY + 500f)));
        // The fields are set through the concrete type. Another T would compile and have its
        // markers built, but they would reach no field unless a case is added here.
        switch (s)
        {
            case Flight f:
                (f.m_PositionArray, f.m_OtherPositionArray, f.m_DecoContent) = (sky, crowd, clouds);
                break;
            case MaryPens m:
                (m.m_PositionArray, m.m_OtherPositionArray, m.m_DecoContent) = (sky, crowd, clouds);
                break;
        }
    }

    /// <summary>
    /// Builds one tower for each of six kinds, and separate places for fliers and swimmers.
    /// </summary>
    private static void BuildComplete(SceneObject stage)
    {
        var complete = Staging<PenguinCompleteSituation>(stage, "PenguinComplete", SituationRarity.Legendary, 0);
        // Returns eight markers from the bottom up, so index 0 is Lv1. They stand 70 apart, from y
        // -760 to -270, and all six towers share the same base point.
        Transform[] Tower(string name)
        {
            var tower = SceneParts.Node(complete.SceneObject, complete.World, name, new Vector2(0f, GroundY - 120f));
            return Enumerable.Range(0, 8).Select(i => SceneParts.Node(tower, tower.World, $"Lv{i + 1}", new Vector2(0f, 70f * i)).Transform).ToArray();
        }
        complete.m_AdelieaeTower = Tower("AdeliaeTower");
        complete.m_EmperorTower = Tower("EmperorTower");
        complete.m_HigeTower = Tower("HigeTower");
        complete.m_KingTower = Tower("KingTower");
        complete.m_GentooTower = Tower("GentooTower");
        complete.m_MacaroniTower = Tower("MacaroniTower");
        complete.m_AdeliaeFly = Row(complete.SceneObject, "Fly", 3, new Vector2(0f, GroundY + 700f), 260f);
        complete.m_Swim = Row(complete.SceneObject, "Swim", 2, new Vector2(0f, GroundY - 220f), 500f);
        complete.m_DecoContent = Deco(complete.SceneObject, (S.Ribbon, new Vector2(800f, 180f), new Vector2(0f, GroundY + 860f)), (S.Confetti, new Vector2(900f, 600f), new Vector2(0f, GroundY + 500f)));
    }

    /// <summary>
    /// Adds a situation and the two values that rank it. No two staged situations built here share
    /// both rarity and priority; the five of VeryRare, for example, use 0, 10, 20, 30 and 40.
    /// </summary>
    private static T Staging<T>(SceneObject stage, string name, SituationRarity rarity, int priority) where T : StagingSituation, new()
    {
        var s = Node(stage, name).AddComponent<T>();
        s.m_SituationRarity = rarity;
        s.m_Priority = priority;
        return s;
    }

    private static SceneObject Node(SceneObject parent, string name) => SceneParts.Node(parent, parent.World, name);

    /// <summary>
    /// Puts the sprites under one node, so that a situation can show or hide them with a single
    /// switch. Positions are relative to that node.
    /// </summary>
    private static SceneObject Deco(SceneObject situation, params (string sprite, Vector2 size, Vector2 at)[] parts)
    {
        var deco = Node(situation, "Deco");
        // The index in the name keeps repeated sprites apart, such as the two clouds of one
        // situation.
        for (int i = 0; i < parts.Length; i++)
            SceneParts.Sprite(deco, $"{parts[i].sprite}_{i}", S.AtlasName, parts[i].sprite, parts[i].size, DecoDepth, parts[i].at);
        // Starts hidden, so a decoration is seen only once its node is switched on.
        deco.SetActive(false);
        return deco;
    }

    /// <summary>Markers in a row centred on <paramref name="centre"/>; every <paramref name="mirrorEvery"/>-th one faces left.</summary>
    private static Transform[] Row(SceneObject parent, string name, int n, Vector2 centre, float spacing, int mirrorEvery = 0, bool half = false)
    {
        var markers = new Transform[n];
        for (int i = 0; i < n; i++)
        {
            // Dividing by 2f keeps the half steps an even count needs: four markers 150 apart
            // stand at -225, -75, 75 and 225 from the centre.
            var marker = SceneParts.Node(parent, parent.World, $"{name}{i}", centre + new Vector2((i - (n - 1) / 2f) * spacing, 0f)).Transform;
            // Without half, a value of 2 turns indexes 2, 5 and so on, and 1 turns 1, 3 and so on;
            // 0 turns none. With half, any positive value turns the markers from n / 2 onward,
            // which for an odd n includes the middle one.
            bool mirrored = mirrorEvery > 0 && (half ? i >= n / 2 : i % (mirrorEvery + 1) == mirrorEvery);
            if (mirrored) marker.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            markers[i] = marker;
        }
        return markers;
    }

    /// <summary>
    /// Lays rows from the front upward, front row first in the array. Odd rows shift right by half
    /// a step, so their markers stand in the gaps of the row before.
    /// </summary>
    private static Transform[] Grid(SceneObject parent, int rows, int columns, Vector2 front, float dx, float dy)
    {
        var markers = new List<Transform>();
        for (int r = 0; r < rows; r++)
            markers.AddRange(Row(parent, $"R{r}_", columns, front + new Vector2(r % 2 == 0 ? 0f : dx / 2f, dy * r), dx));
        return markers.ToArray();
    }

    /// <summary>
    /// Row r holds r + 1 markers centred on the apex, which is the lowest point; each further row
    /// stands 60 higher. Both loops test the count, so a total that does not fill the last row
    /// leaves it short on the right.
    /// </summary>
    private static Transform[] Triangle(SceneObject parent, int n, Vector2 apex, float spacing, float scale)
    {
        var markers = new List<Transform>();
        for (int row = 0; markers.Count < n; row++)
            for (int k = 0; k <= row && markers.Count < n; k++)
            {
                var marker = SceneParts.Node(parent, parent.World, $"Pin{markers.Count}", apex + new Vector2((k - row / 2f) * spacing, 60f * row)).Transform;
                marker.LocalScale = new Vector3(scale, scale, 1f);
                markers.Add(marker);
            }
        return markers.ToArray();
    }

    /// <summary>
    /// Places markers from left to right on a parabola: the ends lie at the centre's height and the
    /// middle is higher by rise. The width is measured from the centre to one end, so 360 spans
    /// 720.
    /// </summary>
    private static Transform[] Arc(SceneObject parent, int n, Vector2 centre, float width, float rise, bool mirrorHalf = false)
    {
        var markers = new Transform[n];
        for (int i = 0; i < n; i++)
        {
            // Maps the index to -1 through 1; three markers give -1, 0 and 1. A single marker
            // would divide by zero, so it is put at 0, the top of the curve.
            float t = n == 1 ? 0f : i / (n - 1f) * 2f - 1f;
            var marker = SceneParts.Node(parent, parent.World, $"Arc{i}", centre + new Vector2(t * width, rise * (1f - t * t))).Transform;
            // The test is strict, so the middle marker of an odd count keeps its direction.
            if (mirrorHalf && t > 0f) marker.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            markers[i] = marker;
        }
        return markers;
    }
}
