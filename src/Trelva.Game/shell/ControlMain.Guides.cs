/*
 * Puts the two tutorials over the board and takes them away again. DisplayCanvasGameText starts
 * ShowGuide on the first level and ShowGuide2 on the second; each raises the dimmer, clears canEsc
 * so that Back is held, and shows its own nodes. HideGuide and HideGuide2 undo this, and each
 * opener needs its partner, or Back stays held. The first guide also fits its card and moving hand
 * to the board, the screen height and the banner.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Session.Tiles;
using Trelva.Game.UI;

namespace Trelva.Game.Shell;

/// <summary>The first-level tutorial and the second-level guide.</summary>
public partial class ControlMain
{
    public void ShowGuide()
    {
        canvasBlack2.SetOrder(OrderDimmer2);
        canvasBlack2.Display();
        controlGame.SetQuadGuide();
        canEsc = false;
        SetGuideVisible(imageGuide, true);
        PlaceGuideHand();
        Vector2 layerShift = GuideLayerShift();
        if (imageGuideText is not null)
        {
            SetGuideVisible(imageGuideText, true);
            if (langugeData is not null)
            {
                // The card's height depends on its own size, the screen, the layer shift and the
                // bottom of the last text row; without language data the card stays where it is.
                float height = GuideCardPlace.Height(langugeData.GuidePosition.Y, imageGuideText.SizeDelta.Y, Host.Screen.UiSize.Y, layerShift.Y, canvasGameText.Layout?.LastRowBottom);
                imageGuideText.AnchoredPosition = new Vector2(langugeData.GuidePosition.X, height);
            }
        }

        if (textGuide?.GetComponent<Text>() is { } text)
        {
            // Without language data the {0} is replaced by nothing, so the player sees no raw
            // placeholder.
            string word = langugeData?.GuideWord ?? "";
            text.Value = GameTexts.Get(GameTexts.Guide).Replace("{0}", word, StringComparison.Ordinal);
        }

        if (canvasAnimation2 is not null)
        {
            canvasAnimation2.AnchoredPosition = layerShift;
        }
    }

    // The guide layer keeps to the board on a screen taller than the design, and rises over a bottom banner.
    private Vector2 GuideLayerShift()
    {
        float height = Host.Screen.UiSize.Y;
        var position = Vector2.Zero;
        if (height > 1920)
        {
            // Half the height beyond 1920 is taken off: at 2400 the shift is -240, and a banner
            // 120 high then brings it to -120.
            position.Y -= (height - 1920) / 2;
        }

        if (isMoveBottom)
        {
            position.Y += BannerHeight();
        }

        return position;
    }

    public void HideGuide()
    {
        canvasBlack2.Disappear();
        canEsc = true;
        SetGuideVisible(imageGuide, false);
        SetGuideVisible(imageGuideText, false);
        if (canvasAnimation2 is not null)
        {
            // Set to zero rather than moved back by a fresh shift, which would differ if the
            // banner had come or gone while the guide was up.
            canvasAnimation2.AnchoredPosition = Vector2.Zero;
        }

        controlGame.ResetLayersSorting();
    }

    public void ShowGuide2()
    {
        // The card is built before the player's language is installed: its words are taken when it shows.
        if (imageGuideText2?.Find("TextGuide")?.GetComponent<Text>() is { } words)
        {
            words.Value = GameTexts.Get(GameTexts.Guide2);
        }

        if (imageGuideText2?.Find("ButtonGotIt/Text")?.GetComponent<Text>() is { } gotIt)
        {
            gotIt.Value = GameTexts.Get(GameTexts.GotIt);
        }

        canvasBlack2.SetOrder(OrderDimmer2);
        canvasBlack2.Display();
        canEsc = false;
        SetGuideVisible(imageGuide2, true);
        SetGuideVisible(imageGuideText2, true);
        canvasGameText.Guide();
        // Lets Back close this guide although canEsc is clear: OnBackKey calls
        // TryAcknowledgeGuide2, which tests this flag, before it asks whether Back is held.
        controlGame.isGuideMode2 = true;
    }

    public void HideGuide2()
    {
        canvasBlack2.Disappear();
        canEsc = true;
        SetGuideVisible(imageGuide2, false);
        SetGuideVisible(imageGuideText2, false);
        canvasGameText.ClearGuide();
        controlGame.isGuideMode2 = false;
    }

    // The finger slides along the guide word, from its first letter to its last, where the tiles come to rest.
    private void PlaceGuideHand()
    {
        if (imageGuide?.GetComponent<GuideHand>() is not { } hand)
        {
            return;
        }

        hand.Play(ControlLoading.getSystemLanguageCode());
        int no = ControlLoading.getGuidWordIdx();
        List<ImageQuad> tiles = controlGame.quads.Where(q => q.no == no).OrderBy(q => q.l).ToList();
        // A path needs two ends; with fewer tiles the hand still plays, but no path is set here.
        if (tiles.Count >= 2)
        {
            hand.SetPath(RestingPlace(tiles[0]), RestingPlace(tiles[^1]));
        }
    }

    private static Vector2 RestingPlace(ImageQuad tile)
    {
        Node view = tile.rect ?? tile.Node;
        // A tile may still be on its way, so the distance left is added to its present place,
        // scaled by the parent. With target x 300, current x 100, parent scale 0.5 and world x
        // 400, the result is 400 + 200 * 0.5 = 500.
        Vector2 still = new Vector2(tile.targetPosition.X, tile.targetPosition.Y) - view.AnchoredPosition;
        return view.WorldPosition + still * (view.Parent?.WorldScale ?? Vector2.One);
    }

    /// <summary>True while a tutorial waits for the player.</summary>
    public bool IsGuideShown() => CanvasFade.IsShown(imageGuideText) || CanvasFade.IsShown(imageGuideText2);

    private static void SetGuideVisible(Node? node, bool visible)
    {
        if (node is null)
        {
            return;
        }

        if (visible)
        {
            // Activated before the fade, since an inactive node is not drawn whatever its alpha.
            // Hiding only starts the fade, which is why IsGuideShown asks CanvasFade and not the
            // active state.
            node.SetActive(true);
            CanvasFade.FadeIn(node);
        }
        else
        {
            CanvasFade.FadeOut(node);
        }
    }
}
