/*
 * Checks where LayoutGroup puts its children, using hand-computed positions. Make builds a 400 by
 * 600 group with square items and arranges it without running a frame. Corner then turns world
 * bounds into distances from the group's top-left corner, the form the expected values take. A
 * test that changes an item afterwards has to call Arrange again before measuring.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Engine.Tests;

public class LayoutGroupTests
{
    private static (Node Group, Node[] Items) Make(TestScene t, LayoutGroup layout, params float[] lengths)
    {
        var group = new Node("Group", t.Canvas("C")) { SizeDelta = new Vector2(400, 600) };
        group.AddComponent(layout);
        Node[] items = lengths.Select((l, i) => new Node("Item" + i, group) { SizeDelta = new Vector2(l, l) }).ToArray();
        layout.Arrange();
        return (group, items);
    }

    /// <summary>
    /// World y points up, so the distance from the top is the group's maximum y minus the item's.
    /// </summary>
    private static (float Left, float Top) Corner(Node group, Node item)
    {
        var (gMin, gMax) = group.WorldBounds;
        var (iMin, iMax) = item.WorldBounds;
        return (iMin.X - gMin.X, gMax.Y - iMax.Y);
    }

    [Fact]
    public void A_column_stacks_from_the_top_with_padding_and_spacing_centred_across()
    {
        using var t = new TestScene();
        var (group, items) = Make(t, new LayoutGroup { Spacing = 10, PaddingTop = 20 }, 100, 50, 80);
        // Left is (400 - 100) / 2 = 150. The tops add up as 20, then 20 + 100 + 10 = 130, then 130
        // + 50 + 10 = 190.
        Assert.Equal((150f, 20f), Corner(group, items[0]));
        Assert.Equal((175f, 130f), Corner(group, items[1]));
        Assert.Equal((160f, 190f), Corner(group, items[2]));
    }

    [Fact]
    public void A_row_aligned_right_ends_at_the_padding_and_skips_inactive_children()
    {
        using var t = new TestScene();
        var layout = new LayoutGroup { Direction = LayoutDirection.Horizontal, ChildAlignment = TextAnchor.LowerRight, PaddingRight = 5 };
        var (group, items) = Make(t, layout, 100, 100, 100);
        items[1].SetActive(false);
        layout.Arrange();
        // Two active items remain, so the row starts at 400 - 5 - 200 = 195; the bottom alignment
        // gives a top of 600 - 100 = 500.
        Assert.Equal((195f, 500f), Corner(group, items[0]));
        Assert.Equal((295f, 500f), Corner(group, items[2]));
    }

    [Fact]
    public void A_fitted_column_takes_the_height_of_its_content_whatever_the_children_anchors()
    {
        using var t = new TestScene();
        var layout = new LayoutGroup { Spacing = 10, FitContent = true, PaddingTop = 5, PaddingBottom = 5 };
        var (group, items) = Make(t, layout, 100, 100);
        items[1].SetAnchors(new Vector2(0, 1));
        items[1].Pivot = new Vector2(0, 1);
        layout.Arrange();
        // 5 + 100 + 10 + 100 + 5 = 220 replaces the initial height of 600.
        Assert.Equal(220, group.Size.Y);
        Assert.Equal(new[] { 5f, 115f }, items.Select(i => Corner(group, i).Top));
    }
}
