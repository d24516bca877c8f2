using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// The rule of the winning-symbol themes: a few different symbols are printed as the card's winning symbols, and a
/// cell wins when it shows one of them. A losing cell shows any other picture of the theme.
/// </summary>
public abstract class WinningSymbolsItem : ScratchItemBase
{
    /// <param name="images">The winning symbols printed on the card.</param>
    protected WinningSymbolsItem(CardResultViews result, Image[] images)
        : base(result) => this.images = images ?? throw new ArgumentNullException(nameof(images));

    /// <summary>The winning symbols printed on the card.</summary>
    public Image[] images { get; }

    /// <summary>Picture indices of the winning symbols, one per element of <see cref="images"/>.</summary>
    public int[] valueArray = [];

    /// <summary>Number of pictures of the theme.</summary>
    public int _spLength;

    /// <summary>Draws <paramref name="n"/> different winning symbols out of <paramref name="total"/> pictures and prints them.</summary>
    public void SetValuesArea(int total, int n)
    {
        valueArray = General.GetRandomSequence(total, n);
        for (int i = 0; i < images.Length && i < valueArray.Length; i++)
        {
            images[i].Sprite = General.GetSprite(_id, valueArray[i]);
            images[i].Color = Color.White;
        }
    }

    /// <summary>The printed winning symbols, as the first group of the short form.</summary>
    protected void WriteWinningSymbols(CardShortForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        form.Group("W");
        foreach (Image image in images) form.Value(CardShortForm.Picture(image));
    }

    /// <summary>One of the winning symbols, each as likely.</summary>
    protected int WinningPicture() => valueArray[0.ToRandom(valueArray.Length, false)];

    /// <summary>Any picture that is not a winning symbol, each as likely (the same as drawing again until one is not).</summary>
    protected int LosingPicture()
    {
        int index = 0.ToRandom(_spLength - valueArray.Length, false);
        // Step over the winning symbols in rising order, so every other picture keeps one slot.
        for (int picture = 0; picture < _spLength; picture++)
        {
            if (Array.IndexOf(valueArray, picture) >= 0) continue;
            if (index-- == 0) return picture;
        }
        throw new InvalidOperationException($"Theme {_id} has no picture left for a losing cell.");
    }
}
