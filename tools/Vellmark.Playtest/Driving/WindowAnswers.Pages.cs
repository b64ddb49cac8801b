namespace Vellmark.Playtest;

public sealed partial class WindowAnswers
{
    const float PagePatience = 60;

    /// <summary>Answers whatever opens over a window, until that window has the focus.</summary>
    public void AnswerAllOver(BaseWindow page)
    {
        for (var deadline = new Deadline(driver.World, PagePatience); !page.HasFocus; driver.Step())
        {
            if (deadline.IsPast)
                throw new StalledException($"'{page.Node.Name}' never gets the focus from '{WindowManager.TopMostWindow?.Node}'.");
            if (WindowManager.TopMostWindow != page)
                AnswerOne();
        }
    }
}
