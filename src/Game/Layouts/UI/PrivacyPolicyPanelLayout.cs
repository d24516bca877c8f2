/*
 * Builds the privacy policy page: SlidingPageLayout supplies the root, title bar, close button and
 * sheet, and Build fills the sheet with one scrolled text. Register passes Build to the registry
 * under Path. The PrivacyPolicyPanel component goes on the root last, with the page's views.
 */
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

/// <summary>The privacy policy page: the policy's wrapped text on the cream sheet, scrolled by dragging it.</summary>
public static class PrivacyPolicyPanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.PrivacyPolicyPanel;
    public const string Title = "Privacy Policy";
    public const float TextMargin = 40f;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        (View root, View sheet, SlidingPageViews page) = SlidingPageLayout.Build(UIPanel.PrivacyPolicyPanel, Title, LayoutLength.Share());
        // Insets of 50 on both sides leave the text 900 of the sheet's 1000 width.
        View viewport = Stretched(sheet, "Scroll", new Padding(50f, 40f, 50f, 40f));
        View content = ScrolledContent(viewport);
        Text text = Label(Stretched(content, "Text"), PrivacyPolicyText.Body, SideLooks.PageBody, TextAlign.TopLeft);
        text.Wrap = true;
        text.LineSpacing = 1.3f;
        // The text is stretched over the content, so the content's height has to follow the text
        // for a longer policy to scroll to its end.
        content.AddComponent(new FitHeightToText(text, TextMargin));
        root.AddComponent(new PrivacyPolicyPanel(page));
        return root;
    }
}
