using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Backend;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>
/// The button of one word of the list: invisible until the word is found, then it shows the word in the tile colour,
/// and a press opens the word box for it.
/// </summary>
public partial class ButtonComplete : Behaviour
{
    public IPanelHost? controlMain;
    public Image? image1;
    public Image? image2;
    public Text? text1;
    public Text? text;
    public CanvasGroup? group;
    public float targetAlpha;
    public float velocity;
    public float smoothTime = 0.1f;
    public Animator? anim;
    public bool buttonEnable = true;

    /// <summary>The word this button stands for.</summary>
    public string word = "";

    /// <summary>The letters of the word, one per cell, so they stand where the tiles landed.</summary>
    public readonly List<Text> letters = new();

    /// <summary>The scale the word list placed the button at.</summary>
    private Vector3 restScale = Vector3.One;

    /// <summary>Design width of one letter of the word.</summary>
    public float letterWidth = WordListLayout.DefaultCellSize;

    protected override void Awake()
    {
        buttonEnable = true;
        group ??= GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        text ??= Node.Find("TextButtonComplete")?.GetComponent<Text>();
        anim ??= GetComponent<Animator>() ?? Node.AddComponent(new Animator { Controller = DefaultController(this) });
        GetComponent<Button>()?.OnClick.AddListener(ShowCanvasWord);
        if (image1 is not null && controlMain is not null)
        {
            image1.Color = controlMain.blockNormalColorByLevel();
        }
    }

    protected override void Update()
    {
        if (group is not null)
        {
            group.Alpha = SmoothDamp.Step(group.Alpha, targetAlpha, ref velocity, smoothTime, Time.DeltaTime);
        }
    }

    public void SetText(string s)
    {
        word = s;
        if (text is null)
        {
            return;
        }

        text.Value = s;
        LayOutLetters(s);
    }

    public void Show()
    {
        // Taken now, when the word list has already sized the button; the pop multiplies its keys
        // by this scale.
        restScale = Node.LocalScale;
        SetInteractable(true);
        // The default controller has no direct step from Normal to Show, so Before has to be set
        // first.
        anim?.SetBool("Before", true);
        Invoke(ShowNow, 0.6f);
    }

    public void ShowNow()
    {
        targetAlpha = 1;
        anim?.SetBool("Show", true);
    }

    public void Hide()
    {
        targetAlpha = 0;
        SetInteractable(false);
    }

    public void ToNormal()
    {
        // Both flags are cleared before the Normal trigger; a Before left true would lead straight
        // out of Normal again.
        anim?.SetBool("Before", false);
        anim?.SetBool("Show", false);
        // With buttonEnable false the button keeps its present state; it is not switched off here.
        if (buttonEnable)
        {
            SetInteractable(true);
        }

        anim?.ResetTrigger("Disabled");
        anim?.SetTrigger("Normal");
    }

    public void SetButtonEnable(bool flag) => buttonEnable = flag;

    /// <summary>Opens the word box for this word (not while the board is being dragged).</summary>
    public void ShowCanvasWord()
    {
        if (controlMain is null || controlMain.IsOperate() || word.Length == 0)
        {
            return;
        }

        controlMain.PlaySoundClick();
        controlMain.ShowCanvasWord(word);
    }

    private void SetInteractable(bool flag)
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Interactable = flag;
        }
    }

    // The word's text draws letter by letter, each centred on its cell.
    private void LayOutLetters(string s)
    {
        // Removes the nodes of an earlier word, so setting a new text does not stack letters on
        // old ones.
        foreach (Text letter in letters)
        {
            letter.Node.Destroy();
        }

        letters.Clear();
        // Only the component is switched off: its node remains the parent of the letters, and its
        // size and colour are still copied to them.
        text!.Enabled = false;
        Node parent = text.Node;
        for (int i = 0; i < s.Length; i++)
        {
            // Centres the row on the parent: with a letterWidth of 50, three letters stand at -50,
            // 0 and 50, and four at -75, -25, 25 and 75. An empty word creates no nodes.
            var node = new Node("Letter" + i, parent)
            {
                SizeDelta = new Vector2(letterWidth, letterWidth),
                AnchoredPosition = new Vector2((i - (s.Length - 1) / 2f) * letterWidth, 0),
            };
            node.SetAnchors(new Vector2(0.5f, 0.5f));
            letters.Add(node.AddComponent(new Text
            {
                Value = s[i].ToString(),
                FontSize = text.FontSize,
                Bold = true,
                Color = text.Color,
                RaycastTarget = false,
                Wrap = false,
            }));
        }
    }

    // The pop scales about the size the word list gave the button.
    private static AnimatorController DefaultController(ButtonComplete owner)
    {
        var pop = new AnimationClip("ButtonCompleteShow", 0.35f);
        pop.Track((n, v) => n.LocalScale = owner.restScale * v).Eased().Key(0, 0.85f).Key(0.2f, 1.08f).Key(0.35f, 1);
        return new AnimatorController("Normal")
            .Bool("Before")
            .Bool("Show")
            .Trigger("Normal")
            .Trigger("Disabled")
            .State("Normal", null)
            .State("Before", null)
            .State("Show", pop)
            .Transition("Normal", "Before", new AnimatorCondition("Before", ConditionMode.If))
            .Transition("Before", "Show", new AnimatorCondition("Show", ConditionMode.If))
            .Transition(null, "Normal", new AnimatorCondition("Normal", ConditionMode.If));
    }
}
