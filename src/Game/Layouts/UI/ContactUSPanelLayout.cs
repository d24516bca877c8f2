using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.SidePanels;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>The contact page: a few words and the contact address on the cream sheet.</summary>
public static class ContactUSPanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.ContactUSPanel;
    public const string Title = "Contact us";
    public const string Intro = "Questions about a card, a gift or a cash-out, or an idea for the game? Write to us:";
    public const string Note = "Please tell us your operating system and what you saw; a screenshot helps.";

    public const string CopyCaption = "Copy";

    public const float SheetHeight = 800f;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        (View root, View sheet) = SlidingPageLayout.Build<ContactUSPanel>(UIPanel.ContactUSPanel, Title);
        // A few lines only: the sheet hangs from the top, as tall as they need.
        sheet.Rect.AnchorMin = new Vector2(0f, 1f);
        sheet.Rect.Pivot = Top;
        sheet.Rect.SizeDelta = new Vector2(sheet.Rect.SizeDelta.X, SheetHeight);
        sheet.Rect.AnchoredPosition = new Vector2(0f, -(SlidingPageLayout.BarHeight + 90f));
        Wrapped(Label(Node(sheet, "Intro", Top, new Vector2(0f, -200f), new Vector2(880f, 200f)), Intro, SideLooks.PageBody));
        Label(Node(sheet, "Email", Top, new Vector2(0f, -380f), new Vector2(880f, 80f)), SettingPanel.ContactAddress, SideLooks.PageAddress);
        // Without a mail program the address is still one tap from any mail written elsewhere.
        View copy = Node(sheet, "Copy", Top, new Vector2(0f, -490f), new Vector2(300f, 100f));
        Panel(copy, SideLooks.MenuButton);
        Label(copy, "Label", CopyCaption, SideLooks.MenuLabel);
        root.GetComponent<ContactUSPanel>()!.BindCopy(copy.AddComponent<Button>());
        Wrapped(Label(Node(sheet, "Note", Top, new Vector2(0f, -670f), new Vector2(880f, 200f)), Note, SideLooks.PageBody));
        return root;
    }

    private static void Wrapped(Text text)
    {
        text.Wrap = true;
        text.LineSpacing = 1.3f;
    }
}
