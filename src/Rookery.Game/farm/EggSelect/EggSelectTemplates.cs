using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Widgets;
using static Rookery.Game.Ui.Menus.MenuParts;

namespace Rookery.Game.Farm.EggSelect;

/// <summary>
/// The egg selection popup (under the popup folder, named after its class) and a builder for the
/// title's egg button. In the popup the six eggs sit on a strip behind a fixed window of four; the
/// handle below slides the strip, so the handle's three stops bring windows 0, 1 and 2 under it.
/// </summary>
public static class EggSelectTemplates
{
    public const float FrameHeight = 1120f;
    public const float InfoY = 300f;
    public const float EggRowY = 60f;
    public static readonly Vector2 EggSize = new(116f, 144f);
    public static readonly Vector2 LockSize = new(70f, 82f);
    public static readonly Vector2 WindowSize = new(600f, 230f);
    public const float SliderY = -160f;
    public static readonly Vector2 TrackSize = new(440f, 44f);
    public static readonly Vector2 KnobSize = new(120f, 120f);
    public const float ButtonsY = -400f;
    public const int InfoFontSize = 42;

    /// <summary>
    /// From one egg's centre to the next: the strip moves this far between two of the handle's stops.
    /// More than an egg's width, so that at every stop the view below shows each egg whole or not at all.
    /// </summary>
    public const float EggSpacing = 136f;

    /// <summary>
    /// The strip's view: at a stop its edges fall in the gap between the last egg it shows (2.5 spacings
    /// from the centre) and the next one, so no egg is ever cut in half there.
    /// </summary>
    public static readonly Vector2 EggViewSize = new(2f * (3f * EggSpacing), 250f);

    /// <summary>Where the handle's parent sits, so the middle stop falls at the popup's centre line.</summary>
    public static float SliderOriginX => -BarDragHandle.HandleIndexPositions[1];

    private static class Depth
    {
        public const int Window = 2;
        public const int Track = 3;
        public const int Knob = 4;
        public const int Egg = 2;
        public const int Lock = 3;
    }

    public static void Register(TemplateRegistry templates) =>
        templates.Register(PopupTemplates.PathOf<EggSelectPopup>(), BuildEggSelectPopup);

    private static SceneObject BuildEggSelectPopup(World world, SceneObject? parent)
    {
        const float h = FrameHeight;
        var (popup, window, _) = PopupParts.Root<EggSelectPopup>(world, parent);
        PopupParts.Frame(world, window, h);
        PopupParts.Ribbon(world, window, h, EggSelectTexts.Title);

        var info = Label(world, window, "Info", new Vector3(0f, InfoY, 0f), new Vector2(760f, 150f), InfoFontSize, Ink, 3);
        info.LineSpacing = 8f;
        popup.m_InfoText = info;

        Sprite(world, window, "Window", EggSelectSprites.AtlasName, EggSelectSprites.Window, new Vector3(0f, EggRowY, 0f), WindowSize,
            Depth.Window, SpriteType.Sliced);

        var view = Node(world, window, "Eggs", new Vector3(0f, EggRowY, 0f));
        var clip = view.AddComponent<UiPanel>();
        clip.Depth = 1;
        clip.Clipping = true;
        clip.ClipSize = EggViewSize;
        var strip = Node(world, view, "Strip");
        var stripSlide = strip.AddComponent<CurveSlider>();
        stripSlide.m_Positions = [Vector2.Zero, new Vector2(-2f * EggSpacing, 0f)];

        var eggs = new UiSprite?[EggSelectSprites.Eggs.Count];
        for (int i = 0; i < eggs.Length; i++)
        {
            var egg = Sprite(world, strip, "Egg" + i, EggSelectSprites.AtlasName, EggSelectSprites.Eggs[i],
                new Vector3((i - 1.5f) * EggSpacing, 0f, 0f), EggSize, Depth.Egg);
            eggs[i] = egg;
        }
        popup.m_EggSprites = eggs;
        popup.m_MacaroniLockSprite = EggLock(world, eggs[(int)SeedType.Macaroni]!, SeedType.Macaroni);
        popup.m_GentooLockSprite = EggLock(world, eggs[(int)SeedType.Gentoo]!, SeedType.Gentoo);
        popup.m_MacaroniButton = EggButton(eggs[(int)SeedType.Macaroni]!);
        popup.m_GentooButton = EggButton(eggs[(int)SeedType.Gentoo]!);

        var slider = Node(world, window, "Slider", new Vector3(SliderOriginX, SliderY, 0f));
        var sliderWidget = slider.AddComponent<UiSliderWidget>();
        Sprite(world, slider, "Track", EggSelectSprites.AtlasName, EggSelectSprites.SliderTrack,
            new Vector3(BarDragHandle.HandleIndexPositions[1], 0f, 0f), TrackSize, Depth.Track, SpriteType.Sliced);
        var knob = Sprite(world, slider, "Handle", EggSelectSprites.AtlasName, EggSelectSprites.SliderKnob,
            new Vector3(BarDragHandle.HandleIndexPositions[0], 0f, 0f), KnobSize, Depth.Knob);
        knob.SceneObject.AddComponent<UiHitArea>();
        var knobSlide = knob.SceneObject.AddComponent<CurveSlider>();
        knobSlide.m_Positions = [new Vector2(BarDragHandle.HandleIndexPositions[0], 0f), new Vector2(BarDragHandle.HandleIndexPositions[^1], 0f)];
        var handle = knob.SceneObject.AddComponent<BarDragHandle>();
        handle.m_Slider = sliderWidget;
        sliderWidget.m_Listeners = [knobSlide, stripSlide];
        popup.m_DragHandle = handle;

        var (back, _) = PopupParts.TextButton(world, window, "BackButton", h, PopupParts.PairX(right: false), PopupParts.PairButtonSize,
            ButtonTone.Negative, Ui.Menus.MenuTexts.Back);
        back.m_PlaySE = false; // closing plays the tap sound
        back.Transform.LocalPosition = new Vector3(PopupParts.PairX(right: false), ButtonsY, 0f);
        popup.m_BackButton = back;
        var (ok, _) = PopupParts.TextButton(world, window, "OkButton", h, PopupParts.PairX(right: true), PopupParts.PairButtonSize,
            ButtonTone.Positive, PopupTexts.ButtonOk);
        ok.Transform.LocalPosition = new Vector3(PopupParts.PairX(right: true), ButtonsY, 0f);
        popup.m_OkButton = ok;
        return popup.SceneObject;
    }

    /// <summary>A lock on the lower right of an egg, hidden until the popup finds the egg unreleased.</summary>
    private static UiSprite EggLock(World world, UiSprite egg, SeedType species)
    {
        var lockSprite = Sprite(world, egg.SceneObject, "Lock", EggSelectSprites.AtlasName, EggSelectSprites.Lock,
            new Vector3(EggSize.X * 0.28f, -EggSize.Y * 0.26f, 0f), LockSize, Depth.Lock);
        // The egg's own lock also goes by itself once its species is released.
        var own = egg.SceneObject.AddComponent<Ui.Menus.LockSprite>();
        own.m_Type = species;
        own.m_Lock = lockSprite;
        lockSprite.SceneObject.SetActive(false);
        return lockSprite;
    }

    /// <summary>A tap area on an egg (it tells how a locked egg is released).</summary>
    private static UiButton EggButton(UiSprite egg)
    {
        egg.SceneObject.AddComponent<UiHitArea>();
        var button = egg.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = null;
        return button;
    }

    // ---- the title's egg button ----------------------------------------------------------------------

    public static readonly Vector2 NestSize = new(240f, 150f);
    public static readonly Vector2 TitleEggSize = new(150f, 186f);

    /// <summary>The egg button's label: under the nest's painted bowl (its lower part is clear), above the start button.</summary>
    public static float TitleEggLabelY => -NestSize.Y / 2f;

    /// <summary>
    /// The title's egg button: an egg in its nest with its label; a tap opens the egg selection.
    /// Needs a panel above it.
    /// </summary>
    public static EggSelectButton BuildEggButton(World world, SceneObject parent, Vector3 position)
    {
        var root = Node(world, parent, "EggSelectButton", position);
        var nest = SpriteOn(world, root, EggSelectSprites.AtlasName, EggSelectSprites.Nest, NestSize, 1);
        nest.Pivot = new Vector2(0.5f, 0.5f);
        var hit = root.AddComponent<UiHitArea>();
        hit.Center = new Vector2(0f, TitleEggSize.Y * 0.3f);
        hit.Size = new Vector2(NestSize.X, NestSize.Y + TitleEggSize.Y * 0.6f);
        var button = root.AddComponent<Ui.Buttons.ScaledUIButton>();
        button.m_ScaledSize = PressedScale;
        var eggObject = Node(world, root, "Egg", new Vector3(0f, -10f, 0f));
        var player = eggObject.AddComponent<SpriteAnimationPlayer>();
        player.Set = EggTitleAnimation.Build();
        player.Depth = 0;
        player.Width = TitleEggSize.X;
        player.Height = TitleEggSize.Y;
        // Both animations repeat: the button plays them keeping the player's count.
        player.Play(EggSelectButton.WaitAnimation, playCount: 0);
        player.Stop();
        // Under the nest, over the snow: dark words with a white outline, as the how-to button's, drawn above the straws.
        var label = Label(world, root, "Label", new Vector3(0f, TitleEggLabelY, 0f), new Vector2(220f, 50f), 38,
            Ink, 3, EggSelectTexts.EggButton);
        label.Effect = LabelEffect.Outline8;
        label.EffectColor = LightText;
        label.EffectDistance = new Vector2(2.5f, 2.5f);
        var egg = root.AddComponent<EggSelectButton>();
        egg.m_Button = button;
        egg.m_SSRoot = player;
        return egg;
    }
}
