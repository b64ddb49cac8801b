namespace Vellmark.Playtest;

public sealed partial class WindowAnswers
{
    const float PagePatience = 60;

    /// <summary>Answers whatever opens over a window, until that window has the focus.</summary>
    public void AnswerAllOver(BaseWindow page)
    {
        for (var end = Time.RealNow + PagePatience; !page.HasFocus; driver.Step())
        {
            if (Time.RealNow > end)
                throw new StalledException($"'{page.Node.Name}' never gets the focus from '{WindowManager.TopMostWindow?.Node}'.");
            if (WindowManager.TopMostWindow != page)
                AnswerOne();
        }
    }
}
