namespace Vellmark.Ui;

/// <summary>The calendar from which any day reached so far can be started again. Day 0 is the eve of the campaign.</summary>
public sealed partial class GameLoadWindow : BaseWindowSingleton<GameLoadWindow>
{
    readonly List<Node> progressMarkers = [];
    readonly List<CalendarButton> dayButton = [];
    readonly List<Node> dayText = [];
    Label date = null!, mission1 = null!, mission2 = null!, money = null!, dovrinPoints = null!, streetCred = null!, savePoints = null!;
    Node streetCredIcon = null!, infinityIcon = null!;
    bool loadSelectedDay;
    int selectedDay;

    static GameProgressSave Save => GameSaveManager.GameSave;

    public void Show()
    {
        Open();
        loadSelectedDay = false;
        InitializeCalendar();
    }

    /// <summary>Shows the buttons up to the newest day saved and selects that day. The days to come stand as plain leaves.</summary>
    public void InitializeCalendar()
    {
        var newest = Save.LastProgress?.HeaderData.Day ?? 0;
        foreach (var (k, marker) in progressMarkers.Index())
            marker.Active = k + 1 < newest;
        foreach (var (i, button) in dayButton.Index())
        {
            button.SetIsLast(false);
            button.Node.Active = i <= newest;
            button.Initialize(null, ItemSelected);
        }
        foreach (var (i, label) in dayText.Index())
            label.Active = i >= newest - 1;
        ItemSelected(newest);
        dayButton.ElementAtOrDefault(newest)?.SetIsLast(true);
        // The chosen day takes no click, so the keys start past the days shown and the back button, on the load button.
        Node.Require<UIGroupNavigation>().SelectedChildIndex = newest + 2;
    }

    public GameDayLazyLoader? GetProgressPoint(int day) => Save.ProgressPoints.Find(saved => saved.HeaderData.Day == day);

    /// <summary>Where the day's first point stands in the save file, or -1.</summary>
    public int GetProgressIndex(int day) => Save.ProgressPoints.FindIndex(saved => saved.HeaderData.Day == day);

    public void ItemSelected(int day)
    {
        selectedDay = day;
        dayButton.ForEach(button => button.IsSelected = button.Day == day);
        // The chosen day's button is switched off, so the keys' ways between the days change with it.
        Node.Require<UIGroupNavigation>().SetDirty(1);
        ShowInfo(day);
    }

    public void LoadProgressPoint()
    {
        if (!GameLevelManager.IsBusy)
            Confirm();
    }

    void Confirm() =>
        ConfirmationWindow.Instance.Show(TextDatabase.Localize(selectedDay == 0 ? "NewGameConfirmation" : "LoadGameConfirmation"), yes =>
        {
            loadSelectedDay = yes;
            if (yes)
                Close();
        });

    protected override void OnClose()
    {
        // A load already under way is not asked for a second time.
        if (loadSelectedDay && !GameLevelManager.IsBusy)
        {
            ScreenFade.FadeOut();
            if (selectedDay == 0)
                GameLevelManager.LoadNewGame(Save.Difficulty);
            else
                GameManager.LoadDay(selectedDay);
        }
        MainMenu.InstanceOrNull?.OtherScreenOpen = false;
    }

    void ShowInfo(int day)
    {
        var month = TextDatabase.Localize(day == 0 ? "Month10" : "Month11");
        date.Text = $"{month} {CalendarButton.DayOfMonth(day)}{TextDatabase.Localize("DayPostfix")}";
        infinityIcon.Active = Save.Difficulty == GameDifficulties.Easy;
        savePoints.Node.Active = !infinityIcon.Active;

        var found = GetProgressPoint(day)?.HeaderData;
        var point = found ?? default;
        mission1.Text = TitleOf(found?.Mission1 ?? VellmarkMapLocations.Bank);
        mission2.Text = found is null ? "" : TitleOf(point.Mission2);
        mission2.Node.Active = mission2.Text != "";
        money.Text = GameUtilities.FormatMoneyWithoutSign(point.Money);
        streetCred.Text = GameUtilities.FormatStreetCred(point.StreetCred);
        (dovrinPoints.Text, savePoints.Text) = ($"{point.DovrinPoints}", $"{point.SavePoints}");
        streetCredIcon.Rolled(point.StreetCred < 0 ? 180 : 0);
    }

    /// <summary>The header is read without the checks of a loaded day, so a mission that the game does not know is left out.</summary>
    static string TitleOf(VellmarkMapLocations location) => MissionDatabase.Instance.ContainsId($"{location}") ? location.GetTitle() : "";
}
