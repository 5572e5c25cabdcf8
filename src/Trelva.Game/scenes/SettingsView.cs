/*
 * Builds the settings box inside the shared message box and returns its controls in a record.
 * Build lays out the body from both ends: the two switch rows and three buttons are placed from
 * the top, the support address and version line from the bottom. The colours follow the current
 * level, or level 0 when there is no ControlMain. A CanvasSettings on the box's node receives the
 * switches and buttons it works with; the level-map button is not among them and is handed out
 * through the record.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Panels;
using Trelva.Game.Settings;
using Trelva.Game.Shell;
using Trelva.Game.UI;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Scenes;

/// <summary>
/// The settings box: a row each for music and sound with its switch, then the support, privacy and level-map
/// buttons and the version line.
/// </summary>
public static class SettingsView
{
    public const float RowHeight = 150;
    private static readonly Vector2 SwitchSize = new(228, 104);

    public sealed record Built(CanvasSettings Settings, CanvasMessageMox Box, UIToggle Music, UIToggle Sound, Button Support, Button Privacy, Button LevelMap);

    public static Built Build(Node parent, ControlMain? main, OutreachAddresses addresses)
    {
        ColorF ui = ColorSchemes.uiColorByLevel(main?.level ?? 0);
        CanvasMessageMox box = MessageBoxView.Build(parent, "CanvasSettings", new Vector2(900, 1120), "Settings", ui, out Node body, out Button close, main);
        UIToggle music = SwitchRow(body, "Music", IconKind.Note, 0, ui);
        UIToggle sound = SwitchRow(body, "Sound", IconKind.Speaker, 1, ui);
        // Centres 145 apart leave 21 between the 124-high pills. The first begins 338 below the
        // body's top, clear of the second switch row, which ends at 300.
        Button support = LocalPill(body, "ButtonSupport", "Support", -400, ui);
        Button privacy = LocalPill(body, "ButtonPrivacy", "Privacy", -545, ui);
        Button map = LocalPill(body, "ButtonLevelMap", "Level Map", -690, ui);

        // The address stands in the box too, for a desktop with no mail program to hand the mail to.
        Node address = ViewKit.Child(body, "TextSupportAddress", new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(700, 56));
        // The address is shown as it stands, so it goes through the plain label and not through a
        // text key.
        ViewKit.Label(address, addresses.SupportAddress, TypeScale.Caption, PanelLook.Muted, bold: false);

        Node version = ViewKit.Child(body, "TextVersion", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(700, 60));
        // AppVersion is passed as an insert for the localised "Version" text, so a translation can
        // place the number where it needs it.
        PanelLook.LocalLabel(version, "Version", TypeScale.Caption, PanelLook.Muted, CanvasSettings.AppVersion);

        CanvasSettings settings = box.Node.AddComponent(new CanvasSettings
        {
            ControlMainObj = main,
            ControlSound = main?.controlSound,
            buttonSettingsClose = close,
            buttonMusic = music,
            buttonSound = sound,
            buttonSupport = support,
            buttonPrivacy = privacy,
            addresses = addresses,
        });
        return new Built(settings, box, music, sound, support, privacy, map);
    }

    private static Button LocalPill(Node body, string name, string key, float y, ColorF ui) =>
        PanelLook.LocalPill(body, name, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(640, 124), ui, key, TypeScale.Label);

    // An icon, the localised name and the switch on the right, one row down per index.
    private static UIToggle SwitchRow(Node body, string key, IconKind icon, int index, ColorF ui)
    {
        // Index 0 gives -85 and index 1 gives -235, so the 130-high rows cover 20 to 150 and 170
        // to 300 below the body's top.
        float y = -RowHeight * (index + 0.5f) - 10;
        // The key serves as text key and as part of two node names: "Music" makes "MusicRow" and
        // "ButtonMusic", so changing it renames both.
        Node row = ViewKit.Child(body, key + "Row", new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(780, RowHeight - 20));
        ViewKit.Box(row, PanelLook.Muted.WithAlpha(0.08f), 36);
        Node iconNode = ViewKit.Child(row, "Icon", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(84, 84));
        ViewKit.Box(iconNode, ui, 42).Shape = ImageShape.Ellipse;
        IconArt.Add(iconNode, icon, 50);
        Node label = ViewKit.Child(row, "Text", new Vector2(0, 0.5f), new Vector2(290, 0), new Vector2(300, 90));
        PanelLook.LocalLabel(label, key, TypeScale.Label, ViewKit.DarkText).gameText!.Alignment = TextAnchor.MiddleLeft;

        // Half the width plus 24 puts the centre 138 in from the right, leaving a margin of 24.
        Node track = ViewKit.Child(row, "Button" + key, new Vector2(1, 0.5f), new Vector2(-SwitchSize.X / 2 - 24, 0), SwitchSize);
        ViewKit.Box(track, ui, SwitchSize.Y / 2);
        track.AddComponent<Button>();
        // The size is 88 by 88, 16 less than the track's height.
        return track.AddComponent(new UIToggle { width = SwitchSize.X, size = new Vector2(SwitchSize.Y - 16, SwitchSize.Y - 16) });
    }
}
