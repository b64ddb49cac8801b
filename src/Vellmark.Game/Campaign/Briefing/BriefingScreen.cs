namespace Vellmark.Campaign;

/// <summary>The screen between the city map and a mission, where contracts are taken and cops are given their places.</summary>
public sealed partial class BriefingScreen : BaseWindowSingleton<BriefingScreen>
{
    const string MusicName = "Briefing";

    MissionData data = null!;
    Action? closeCallback;
    AudioSource? music;
    bool clearSlots, hasSetOut, madePhotoStudioChoice;

    public VellmarkMapLocations Location { get; private set; } = VellmarkMapLocations.None;
    public ResourceCard? SelectedCopCard { get; private set; }
    public BriefingMap Map => Pages.Map;
    public override bool HasFocus => !hasSetOut && base.HasFocus;

    /// <summary>The briefing's lesson ran in this opening.</summary>
    public bool DidMainObjectiveTutorial { get; private set; }

    /// <summary>The shop was open when the briefing was last shown.</summary>
    public bool CameFromShop { get; set; }

    static TacticsState Mission => GameManager.State.Tactics;

    public bool IsResourceCardSelected(ResourceCard card) => SelectedCopCard == card;

    /// <param name="onClose">Runs at every closing.</param>
    /// <param name="comesFromShop">Keeps the squad and the contracts of the last showing.</param>
    public void Show(VellmarkMapLocations location, Action? onClose, bool comesFromShop)
    {
        // A visit to the shop that did not lead back here has left its squad in the slots.
        var resumes = comesFromShop && location == Location;
        if (!resumes)
            Map.Clear();
        (Location, closeCallback, data, clearSlots) = (location, onClose, MissionDatabase.Instance[location], false);
        Open();
        Mission.InitializeMission(location, resumes);
        CardList.Open();
        Pages.Init(data);
        backdrop.Sprite = data.Map;
        InputManager.SetMapCategory(InputMapCategories.Map);
        CameFromShop = ShopWindow.AnyIsOpen;
    }

    /// <summary>Puts a card into the main job's first free slot, unless the squad is full.</summary>
    public bool AddResource(ResourceCard card)
    {
        if (!CanAddMoreCops())
            return false;
        Map.AddCopsToMainObjective(card);
        return true;
    }

    public bool CanAddMoreCops() => Map.CanAcceptMoreCops();

    /// <summary>Returns a card to the bench, in its place by experience.</summary>
    public void PutBackToList(ResourceCard card) => CardList.PutBack(card);

    public void SelectCopCard(ResourceCard? card)
    {
        SelectedCopCard = card;
        equipButton.Active = card?.Employee is not null;
        selectedCopNameText.Text = card?.Employee?.FullName ?? "";
        ShowHint();
    }

    public void OpenInventory()
    {
        if (SelectedCopCard?.Employee is { } cop && !CheckForOverlay())
            CopDetailedInfoWindow.Instance.Show(cop, null);
    }

    /// <remarks>The button's key reaches it even while a card is in the hand, a page's details or another window lie over the
    /// briefing, or a level is already loading; a start then would leave that behind half done, so it is refused.</remarks>
    public void Proceed()
    {
        if (!Map.CanProceed || !HasFocus || DragDropManager.IsDragging || CheckForOverlay() || GameLevelManager.IsBusy)
        {
            proceedButtonFill.ResetFill();
            return;
        }
        if (!CanLoadMission())
            return;
        if (Mission.Cops.FindAll(cop => cop.Items.Count == 0) is { Count: > 0 } unequipped)
            UnequippedCopsWindow.Instance.Show(unequipped, Answer);
        else
            LoadMissionLevel();

        void Answer(bool confirmed)
        {
            if (confirmed && !GameLevelManager.IsBusy)
                LoadMissionLevel();
            else
                proceedButtonFill.ResetFill();
        }
    }

    /// <summary>Whether a page's details lie over the screen.</summary>
    public bool CheckForOverlay() => Pages.CurrentPage.DetailsAreShown;

    public override void Close()
    {
        if (DragDropManager.IsDragging)
            return;
        base.Close();
        if (Closing)
            CardList.Close();
    }

    /// <summary>Goes back to the map, giving up the squad and the contracts.</summary>
    public void CloseWithHomeButton()
    {
        if (CheckForOverlay())
            return;
        Close();
        clearSlots = Closing;
    }

    protected override void OnOpen()
    {
        DidMainObjectiveTutorial = false;
        StartTask(Introduce());
        if (!music.IsAlive())
            PlayMusic();
    }

    /// <summary>The music goes on again if anything has stopped it while the briefing stands.</summary>
    /// <remarks>A stopped source goes back to the sound pool, so the music starts on a new one.</remarks>
    void ResumeMusic()
    {
        if (!Closing && music is not null && !music.IsPlaying)
            PlayMusic();
    }

    void PlayMusic()
    {
        music = SoundEffectManager.PlaySound(SoundUtility.Load(AssetCategory.Music, MusicName), isUI: false);
        if (music is null)
            return;
        (music.Output, music.Loop) = (MusicManager.Instance.MusicChannel, true);
        VellmarkMap.AmbientSoundVolume = 0;
    }

    protected override void OnClose()
    {
        if (clearSlots)
            Pages.ClearSlots();
        madePhotoStudioChoice = false;
        EndLessons();
        SelectCopCard(null);
        CardList.Close();
        MapWindowManager.CopsRemainingCount?.Active = false;
        VellmarkMap.InstanceOrNull?.AllowMapMovement();
        InputManager.SetMapCategory(InputMapCategories.Default);
        closeCallback?.Invoke();
        if (!ShopWindow.AnyIsOpen)
            StopMusic();
    }

    protected override void OnDestroy() => StopMusic();

    public void StopMusic()
    {
        SoundEffectManager.FadeOut(music.OrNull());
        music = null;
        VellmarkMap.AmbientSoundVolume = 1;
    }

    /// <summary>A mission waits for the whole game to be installed; until then the player is told so.</summary>
    public bool CanLoadMission()
    {
        if (XboxOneStreamingInstall.IsFullyInstalled)
            return true;
        RefuseWhileInstalling();
        return false;
    }

    void RefuseWhileInstalling() => ScreenFade.ShowFullScreenMessage("StreamingInstallMessage", "Ok", null, _ =>
    {
        ScreenFade.HideFullScreenMessage(() => ScreenFade.FadeIn());
        proceedButtonFill.ResetFill();
    });

    void LoadMissionLevel()
    {
        // The squad must not change while the screen fades.
        hasSetOut = true;
        Node.AddChild(Widgets.Stack().Fill().Blocking());
        StopMusic();
        Mission.StartMission();
        GameLevelManager.LoadLevel(Location.GetSceneName());
    }
}
