using System.Collections;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Backend;
using Trelva.Engine.Timing;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Panels;

/// <summary>
/// The win word animation: the localised word of "JumpText" as a centred row of letter tiles on the
/// level-complete panel, always scaled to span <see cref="maxWidth"/>; the tiles jump one after another.
/// </summary>
public sealed class ImageLanguageAnimationNew : Behaviour
{
    /// <summary>Name of each tile's image child, coloured by <see cref="Show"/>.</summary>
    public const string QuadName = "ImageQuad";

    /// <summary>The animator bool that makes a tile jump.</summary>
    public const string JumpParameter = "Jump";

    private static readonly ProcessLocal<ImageLanguageAnimationNew?> Live = new(() => null);

    public static ImageLanguageAnimationNew? instance { get => Live.Value; set => Live.Value = value; }

    private const string ControlMainName = "ControlMain";

    public float maxWidth = 640;
    public Template? pre;
    public Node? transImageShadow;
    public UIAlphaNew? uiAlpha;
    public Node? rect;
    public List<Animator> animators = new();
    public Routine? routine;
    public bool isInit;
    public float quadWidth;
    public float shadowHeight;
    public List<Node> allBlocks = new();

    /// <summary>
    /// The tile-selection colour that <see cref="Show"/> paints the tiles with: by default the level's, from the main
    /// controller of the running game; a screen may set its own.
    /// </summary>
    public Func<ColorF> selectColor;

    public ImageLanguageAnimationNew() => selectColor = LevelSelectColor;

    public static ImageLanguageAnimationNew? Instance => instance;

    protected override void Awake() => Init();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        instance = this;
        uiAlpha = GetComponent<UIAlphaNew>();
        rect = Node;
        animators.Clear();
        pre ??= DefaultTile();
        Node probe = pre.Instantiate();
        quadWidth = probe.Size.X;
        probe.Destroy();
        shadowHeight = transImageShadow?.Size.Y ?? 0;
    }

    public void SetWord(string word)
    {
        Init();
        foreach (Animator animator in animators)
        {
            animator.Node.Destroy();
        }

        foreach (Node block in allBlocks)
        {
            block.Destroy();
        }

        animators.Clear();
        allBlocks.Clear();
        rect!.LocalScale = Vector3.One;
        int n = word.Length;
        for (int i = 0; i < n; i++)
        {
            Node tile = pre!.Instantiate(rect);
            tile.AnchoredPosition = new Vector2(CalculatePosition(n, i, quadWidth), 0);
            if (tile.GetComponentInChildren<Text>(includeInactive: true) is { } letter)
            {
                letter.Value = word[i].ToString();
            }

            allBlocks.Add(tile);
            if (tile.GetComponent<Animator>() is { } animator)
            {
                animators.Add(animator);
            }
        }

        if (transImageShadow is not null)
        {
            transImageShadow.Size = new Vector2(quadWidth * n, shadowHeight);
        }

        // An empty word has no row to fit; it keeps scale 1 instead of dividing by zero.
        if (n > 0 && quadWidth > 0)
        {
            float scale = maxWidth / (quadWidth * n);
            rect.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    public void Show()
    {
        ColorF color = selectColor();
        foreach (Node block in allBlocks)
        {
            if (block.Find(QuadName)?.GetComponent<Image>() is { } quad)
            {
                quad.Color = color;
            }
        }

        uiAlpha?.SetTargetAlpha(1, false, false);
    }

    public void Hide() => uiAlpha?.SetTargetAlpha(0, false, false);

    public void Play()
    {
        StopRoutine(routine); // one jump wave at a time
        routine = StartRoutine(Jump());
    }

    public void Stop()
    {
        StopRoutine(routine);
        routine = null;
        foreach (Animator animator in animators)
        {
            animator.SetBool(JumpParameter, false);
        }
    }

    public void MovePositionY(float f) => (rect ?? Node).AnchoredPosition += new Vector2(0, f);

    // Without a main controller (a panel shown on its own) the stored level still picks the chapter's colour.
    private ColorF LevelSelectColor()
    {
        GameHost? host = Node?.Host;
        if (host is null)
        {
            return ColorSchemes.blockSelectColorByLevel(0);
        }

        return host.Scenes.FindNode(ControlMainName)?.GetComponent<IPanelHost>()?.blockSelectColorByLevel()
            ?? ColorSchemes.blockSelectColorByLevel(new PlayerSettings(host.Settings).Get(PlayerSettings.Level));
    }

    /// <summary>X of tile <paramref name="i"/> of <paramref name="length"/> tiles of the given width, the row centred on 0.</summary>
    public float CalculatePosition(int length, int i, float width) => width * i + (1 - length) * 0.5f * width;

    private IEnumerator Jump()
    {
        yield return Wait.Seconds(0.5f);
        foreach (Animator animator in animators)
        {
            animator.SetBool(JumpParameter, true);
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// The letter tile used when the layout gives none: a rounded square named "ImageQuad" with a soft shadow, a
    /// white bold letter, and an animator whose "Jump" bool bounces the tile.
    /// </summary>
    public static Template DefaultTile(float side = 120) => new("WinWordTile", () =>
    {
        var tile = new Node("Tile") { SizeDelta = new Vector2(side, side) };
        var quad = new Node(QuadName, tile) { SizeDelta = new Vector2(side * 0.92f, side * 0.92f) };
        quad.AddComponent(new Image { CornerRadius = side * 0.18f, Shadow = true, Color = ColorF.FromRgb(0xF5A623), RaycastTarget = false });
        var letter = new Node("Letter", tile);
        letter.Stretch();
        letter.AddComponent(new Text { FontSize = side * 0.62f, Bold = true, Color = ColorF.White, Wrap = false });

        var idle = new AnimationClip("Idle", 0);
        idle.PositionY().Eased().Key(0, 0);
        var jump = new AnimationClip(JumpParameter, 0.5f, loop: true);
        jump.PositionY().Eased().Key(0, 0).Key(0.18f, side * 0.3f).Key(0.36f, 0).Key(0.5f, 0);
        var controller = new AnimatorController("Idle")
            .State("Idle", idle)
            .State(JumpParameter, jump)
            .Bool(JumpParameter)
            .Transition("Idle", JumpParameter, new AnimatorCondition(JumpParameter, ConditionMode.If))
            .Transition(JumpParameter, "Idle", new AnimatorCondition(JumpParameter, ConditionMode.IfNot));
        tile.AddComponent(new Animator { Controller = controller });
        return tile;
    });
}
