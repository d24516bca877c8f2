using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.SidePanels;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>The contact page: a few words and the contact address on the cream sheet, which is as tall as they need.</summary>
public static class ContactUSPanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.ContactUSPanel;
    public const string Title = "Contact us";
    public const string Intro = "Questions about a card, a gift or a cash-out, or an idea for the game? Write to us:";
    public const string Note = "Please tell us your operating system and what you saw; a screenshot helps.";

    public const string CopyCaption = "Copy";

    private const float LineWidth = 880f;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        (View root, View sheet, SlidingPageViews page) = SlidingPageLayout.Build(UIPanel.ContactUSPanel, Title, LayoutLength.Auto);
        // Inside the sheet's rim: 100 units above the first line and 30 below the last, from the sheet's edge.
        float rim = SideLooks.PageSheet.BorderWidth;
        Rows(sheet, new Padding(0f, 30f - rim, 0f, 100f - rim), alignment: CrossAlignment.Center);
        Wrapped(Label(Item(sheet, "Intro", LayoutLength.Fixed(200f), LineWidth), Intro, SideLooks.PageBody));
        Item(sheet, "Gap", LayoutLength.Fixed(40f));
        Label(Item(sheet, "Email", LayoutLength.Fixed(80f), LineWidth), SettingPanel.ContactAddress, SideLooks.PageAddress);
        Item(sheet, "Gap", LayoutLength.Fixed(20f));
        // Without a mail program the address is still one tap from any mail written elsewhere.
        View copyView = Item(sheet, "Copy", LayoutLength.Fixed(100f), 300f);
        Panel(copyView, SideLooks.MenuButton);
        Label(copyView, "Label", CopyCaption, SideLooks.MenuLabel);
        Button copy = copyView.AddComponent<Button>();
        Item(sheet, "Gap", LayoutLength.Fixed(30f));
        Wrapped(Label(Item(sheet, "Note", LayoutLength.Fixed(200f), LineWidth), Note, SideLooks.PageBody));
        root.AddComponent(new ContactUSPanel(page, copy));
        return root;
    }

    private static void Wrapped(Text text)
    {
        text.Wrap = true;
        text.LineSpacing = 1.3f;
    }
}
