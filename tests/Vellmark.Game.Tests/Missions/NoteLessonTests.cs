/*
 * Opens and closes a note in a staged battle to see when the lesson about the notes' place
 * follows. It comes only for a note just found, outside the Bank, while the tutorial flag is
 * unset. The note's own closing callback is held back while the lesson is up.
 */
namespace Vellmark.Tests.Missions;

public class NoteLessonTests
{
    public enum Reading { JustFound, FromTheList, InTheBank, AlreadyTaught }

    [Theory]
    [InlineData(Reading.JustFound, true)]
    [InlineData(Reading.FromTheList, false)]
    [InlineData(Reading.InTheBank, false)]
    [InlineData(Reading.AlreadyTaught, false)]
    public void TheFirstNoteFoundTeachesWhereNotesAreKept(Reading reading, bool teaches)
    {
        using var fight = new BattleFixture("size: 14x8\ncops: 1,1e\ncriminals: Thug 12,1e deaf\n");
        var (driver, _) = fight.ByHand();
        GameSettings.Current.Tutorial.NotesTutorial = reading == Reading.AlreadyTaught;
        if (reading == Reading.InTheBank)
            GameManager.State.Tactics.Location = VellmarkMapLocations.Bank;
        var closed = 0;

        // A null battle stands for reading from the list.
        TacticsNoteWindow.Show("Note_Safe", reading == Reading.FromTheList ? null : fight.Battle, () => closed++);
        driver.Wait(1);
        TacticsNoteWindow.Instance.Close();
        driver.Wait(1);

        Assert.Equal((teaches, teaches ? 0 : 1), (TutorialMessageWindow.AnyIsOpen, closed));
        if (!teaches)
            return;
        // Searching under the tutorial window presses the lifted copy of the info button, which
        // ends the lesson and sets the flag.
        driver.Click(fight.Battle.TacticsUI.TopPanel.TacticsInfoButton.Name, TutorialMessageWindow.Instance.Node);
        driver.Wait(1);
        Assert.True(GameSettings.Current.Tutorial.NotesTutorial);
        Assert.False(TutorialMessageWindow.AnyIsOpen);
    }
}
