using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Board;
using Trelva.Game.Content;
using Trelva.Game.Session;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>The word list of the level in play and the bubble of selected letters.</summary>
public partial class CanvasGameText
{
    public const string BonusFoundKey = "Bonus Found";
    public const string BonusAlreadyFoundKey = "Bonus Already Found";

    /// <summary>How long a bubble with a note stays after release: long enough to read two words.</summary>
    public const float SelectNoteSeconds = 1.3f;

    private bool selectNoteShown;
    /// <summary>The layout of the list now on screen (null before the first level).</summary>
    public WordListLayout? Layout { get; private set; }

    public void SetCompleteText(List<string> words)
    {
        // A clearing still pending from the last level would take the new list with it: clear now instead.
        if (IsInvoking(nameof(ClearCompleteTextNow)))
        {
            CancelInvoke(nameof(ClearCompleteTextNow));
            ClearCompleteTextNow();
        }

        int background = canvasBackground?.GetCurrentNo() ?? 0;
        bool white = background is 5 or 10;
        WordListLayout layout = WordListLayout.Compute(words, Main.level, completeSize.X);
        Layout = layout;
        completes = new List<string>(layout.Completes);
        noToIndex = layout.NoToIndex;
        isCompletes = completes.Select(_ => false).ToList();
        images = completes.Select(_ => new List<ImageComplete>()).ToArray();
        buttons = new List<Node>();
        canRemoves = new List<Node>();
        if (textGameTipsText is not null)
        {
            textGameTipsText.Node.AnchoredPosition3D = new Vector3(layout.TitlePosition, 0);
            textGameTipsText.Node.SizeDelta = textGameTipsText.Node.SizeDelta with { Y = layout.TitleBoxHeight };
        }

        if (imageSelect is not null)
        {
            imageSelect.Node.LocalScale = new Vector3(layout.BubbleScale, layout.BubbleScale, layout.BubbleScale);
            imageSelect.Node.AnchoredPosition = layout.BubblePosition;
        }

        if (imageUnbelievable is not null)
        {
            imageUnbelievable.Node.AnchoredPosition = layout.AmazingPosition;
        }

        float a = layout.Scale;
        for (int l = 0; l < layout.Words.Count; l++)
        {
            WordPlacement placed = layout.Words[l];
            Node parent = canvasGameTextButton ?? Node;
            if (preCanRemove is not null)
            {
                Node marker = preCanRemove.Instantiate(parent);
                Place(marker, placed, a);
                if (marker.GetComponent<ImageCanRemove>() is { } badge)
                {
                    badge.panel = this;
                    badge.SetWord(placed.Word);
                    badge.Hide();
                }
                canRemoves.Add(marker);
            }

            if (preButtonComplete is not null)
            {
                Node button = preButtonComplete.Instantiate(parent);
                Place(button, placed, a);
                button.GetComponent<ButtonComplete>()?.SetText(placed.Word);
                buttons.Add(button);
            }

            if (preComplete is not null)
            {
                foreach (Vector2 at in placed.Cells)
                {
                    Node cell = preComplete.Instantiate(Node);
                    if (canvasGameTextButton?.Parent == Node)
                    {
                        // Slots lie under the found-word buttons that cover them.
                        cell.SetSiblingIndex(canvasGameTextButton.SiblingIndex);
                    }

                    cell.SetAnchors(new Vector2(0.5f, 1));
                    cell.LocalScale = new Vector3(a, a, 1);
                    cell.AnchoredPosition = at;
                    ImageComplete? slot = cell.GetComponent<ImageComplete>();
                    if (slot is not null)
                    {
                        if (white)
                        {
                            slot.SetWhite();
                        }
                        else
                        {
                            slot.SetBlack();
                        }

                        images[l].Add(slot);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Waits 0.2 seconds; SetCompleteText finds this pending call by its method name and runs it
    /// early if a new list arrives first.
    /// </summary>
    public void ClearCompleteText() => Invoke(ClearCompleteTextNow, 0.2f);

    /// <summary>
    /// Destroys the nodes and empties the lists but keeps completes, noToIndex and the images
    /// array. A lookup after a clear therefore still resolves, and GetImages returns an empty list.
    /// </summary>
    public void ClearCompleteTextNow()
    {
        foreach (List<ImageComplete> cells in images)
        {
            foreach (ImageComplete cell in cells)
            {
                cell.DestroyCompelete();
            }

            cells.Clear();
        }

        foreach (Node node in buttons.Concat(canRemoves))
        {
            node.Destroy();
        }

        buttons.Clear();
        canRemoves.Clear();
    }

    /// <summary>
    /// Maps a word number to its display index; a number outside noToIndex throws, so callers must
    /// use numbers of the current level.
    /// </summary>
    public int GetIndex(int no) => noToIndex[no];

    public List<ImageComplete> GetImages(int no) => images[GetIndex(no)];

    /// <summary>The visible square of each slot of word <paramref name="no"/>, where there is one, else the slot.</summary>
    public IReadOnlyList<Node> GetSlots(int no) => GetImages(no).Select(i => i.imageBlack?.Node ?? i.Node).ToList();

    public void ShowButton(int no)
    {
        int index = GetIndex(no);
        if (index < buttons.Count)
        {
            buttons[index].GetComponent<ButtonComplete>()?.Show();
        }

        if (index < canRemoves.Count)
        {
            canRemoves[index].GetComponent<ImageCanRemove>()?.HideText();
        }

        if (index < isCompletes.Count)
        {
            isCompletes[index] = true;
        }
    }

    /// <summary>
    /// Marks the word as findable. A word already found keeps its badge hidden: the session still counts the word
    /// just found among the findable ones for a moment, but the player should not see a dot on a word that is done.
    /// </summary>
    public void ShowCanRemove(int no)
    {
        int index = GetIndex(no);
        if (index < isCompletes.Count && isCompletes[index])
        {
            Marker(no)?.Hide();
            return;
        }

        Marker(no)?.Show();
    }

    public void HideCanRemove(int no) => Marker(no)?.Hide();

    public void HideAllCanRemove()
    {
        foreach (Node marker in canRemoves)
        {
            marker.GetComponent<ImageCanRemove>()?.Hide();
        }
    }

    /// <summary>
    /// The word must be among the displayed ones, as the index is used unchecked. If it occurs
    /// twice, the last entry is recoloured.
    /// </summary>
    public void SetWordColor(string word, ColorF color)
    {
        int index = completes.LastIndexOf(word);
        foreach (ImageComplete cell in images[index])
        {
            cell.SetColor(color);
        }
    }

    /// <summary>Reveals one more letter of the hint's word in the list; the last letter removes the word from the board.</summary>
    public void ShowCompleteWordHint(List<Word> words, int no, ref int magnifiterNo)
    {
        ImageComplete? cell = RevealNext(words, no, ref magnifiterNo, out bool last);
        if (cell is null)
        {
            // No letter was written, so there is nothing to animate or save.
            return;
        }

        Node view = cell.Node;
        // The width passed on is the scaled one: a cell 80 wide at world scale 0.5 gives 40.
        controlGame?.PlayItemAnimation(view.WorldPosition.X, view.WorldPosition.Y, 0, view.Size.X * view.WorldScale.X);
        if (last)
        {
            controlGame?.HintRemove();
        }

        controlGame?.GameSave(false);
    }

    /// <summary>The same, without the animation and the save: a resumed level replays its hints with it.</summary>
    public void ShowCompleteWordHintWithoutAnimation(List<Word> words, int no, ref int magnifiterNo)
    {
        RevealNext(words, no, ref magnifiterNo, out bool last);
        if (last)
        {
            controlGame?.HintRemove();
        }
    }

    /// <summary>
    /// Blanks the word's cells, so HasText is false for them again and the next hint starts from
    /// the first letter.
    /// </summary>
    public void HideCompleteWordHint(List<Word> words, int no)
    {
        int index = completes.LastIndexOf(words[no].word);
        if (index < 0)
        {
            return;
        }

        foreach (ImageComplete cell in images[index])
        {
            if (cell.textComplete is not null)
            {
                cell.textComplete.Value = "";
            }
        }
    }

    /// <summary>Writes every letter of every displayed word into its cell.</summary>
    public void SetWord()
    {
        // Both loops stop at the shorter side, so a word with fewer cells than letters, or the
        // reverse, stays in range.
        for (int l = 0; l < completes.Count && l < images.Length; l++)
        {
            for (int i = 0; i < images[l].Count && i < completes[l].Length; i++)
            {
                images[l][i].SetTextComplete(completes[l][i].ToString());
            }
        }
    }

    // ---- the bubble of selected letters ----

    public void SetSelectText(string s)
    {
        if (string.IsNullOrEmpty(s))
        {
            HideSelectTextNow();
            return;
        }

        if (textSelect is not null)
        {
            textSelect.Value = s;
            textSelect.GetComponent<TextAlpha>()?.Display();
        }

        if (imageSelect is not null)
        {
            ColorF select = Main.blockSelectColorByLevel();
            imageSelect.Color = select.WithAlpha(imageSelect.Color.A);
            FitBubble();
            imageSelect.GetComponent<UIAlpha>()?.DisplayWithoutInteractable();
        }

        if (selectNoteShown)
        {
            HideSelectNote();
        }

        CancelInvoke(nameof(HideSelectTextNow));
    }

    /// <summary>Fades the bubble half a second after release; a bubble with a note stays long enough to read it.</summary>
    public void HideSelectText() => Invoke(HideSelectTextNow, selectNoteShown ? SelectNoteSeconds : 0.5f);

    /// <summary>
    /// Gives the bubble of a released selection the colour of its verdict (green for a level word, red for a wrong
    /// one, gold for a bonus word, grey for a bonus word found before) and, for bonus words, a note saying which.
    /// </summary>
    public void MarkSelection(SelectionVerdict verdict)
    {
        if (imageSelect is not null)
        {
            imageSelect.Color = SelectionColors.Of(verdict).WithAlpha(imageSelect.Color.A);
        }

        string? note = verdict switch
        {
            SelectionVerdict.Bonus => BonusFoundKey,
            SelectionVerdict.AlreadyFound => BonusAlreadyFoundKey,
            _ => null,
        };
        if (note is null || textSelectNote is null)
        {
            return;
        }

        textSelectNote.key = note;
        textSelectNote.RefreshText();
        CanvasFade.FadeIn(textSelectNote.Node.Parent);
        selectNoteShown = true;
    }

    public void HideSelectTextNow()
    {
        HideSelectNote();
        imageSelect?.GetComponent<UIAlpha>()?.DisappearWithoutInteractable();
        textSelect?.GetComponent<TextAlpha>()?.Disappear();
    }

    public void PlayAnimationVibration() => imageSelect?.GetComponent<ImageSelect>()?.PlayAnimationVibration();

    public void PlayAnimationShake() => imageSelect?.GetComponent<ImageSelect>()?.PlayAnimationShake();

    public Vector2 GetImageSelectPosition() => imageSelect?.Node.AnchoredPosition ?? Vector2.Zero;

    private void HideSelectNote()
    {
        selectNoteShown = false;
        CanvasFade.FadeOut(textSelectNote?.Node.Parent);
    }

    private ImageCanRemove? Marker(int no)
    {
        int index = GetIndex(no);
        return index < canRemoves.Count ? canRemoves[index].GetComponent<ImageCanRemove>() : null;
    }

    /// <summary>
    /// Writes the next missing letter of the hinted word and returns its cell, or null when nothing
    /// could be written. A magnifiterNo of -1 means no word is chosen yet, so no is stored in it;
    /// later calls keep to that word whatever no they pass. With "CAT" showing only C, the first
    /// empty cell is 1, so A is written and last stays false; the next call writes T in cell 2 and
    /// sets last.
    /// </summary>
    private ImageComplete? RevealNext(List<Word> words, int no, ref int magnifiterNo, out bool last)
    {
        last = false;
        if (magnifiterNo == -1)
        {
            magnifiterNo = no;
        }

        if (magnifiterNo < 0 || magnifiterNo >= words.Count)
        {
            return null;
        }

        string word = words[magnifiterNo].word;
        int index = completes.LastIndexOf(word);
        if (index < 0)
        {
            return null;
        }

        List<ImageComplete> cells = images[index];
        int empty = cells.FindIndex(c => !c.HasText());
        // Negative means all cells are filled; the other test keeps word[empty] in range when
        // there are more cells than letters.
        if (empty < 0 || empty >= word.Length)
        {
            return null;
        }

        cells[empty].SetTextComplete(word[empty].ToString());
        // Cells fill from the front, so filling the final one means the word is complete.
        last = empty == cells.Count - 1;
        return cells[empty];
    }

    private static void Place(Node node, WordPlacement placed, float a)
    {
        node.SetAnchors(new Vector2(0.5f, 1));
        node.SizeDelta = new Vector2(placed.ButtonWidth, node.SizeDelta.Y);
        node.AnchoredPosition = placed.Button;
        node.LocalScale = new Vector3(a, a, 1);
        node.SetActive(true);
    }

    // The bubble hugs its letters: wide enough for the text with room at both ends.
    private void FitBubble()
    {
        if (imageSelect is null || textSelect is null)
        {
            return;
        }

        // The height serves as the total end room, with a minimum of 1.6 heights. At height 100,
        // text 40 wide gives max(160, 140) = 160 and text 200 wide gives 300.
        float width = MathF.Max(imageSelect.Node.SizeDelta.Y * 1.6f, textSelect.PreferredWidth + imageSelect.Node.SizeDelta.Y);
        imageSelect.Node.SizeDelta = new Vector2(width, imageSelect.Node.SizeDelta.Y);
    }
}
