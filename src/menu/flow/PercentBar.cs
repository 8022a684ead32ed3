using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>The bar and the percentage of a loading screen.</summary>
public sealed class PercentBar(TextLabel percent, ProgressBar progressSlide)
{
    private int? _shown;

    /// <summary>Builds one near the bottom of the view.</summary>
    public static Widget Build(out PercentBar bar)
    {
        var widget = LoadingBar(out var slide, out var text).At(0, View.Bottom + 1.7f);
        bar = new PercentBar(text, slide);
        return widget;
    }

    public void Show(float progress)
    {
        var percentage = (int)MathF.Round(progress * 100);
        if (percentage == _shown)
            return;
        _shown = percentage;
        percent.Text = $"{percentage}%";
        progressSlide.Width = percentage * BarWidthPerPercent;
    }
}
