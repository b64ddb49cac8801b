/*
 * Picks and plays recorded voice lines, with one shared time, nextSoundTime, telling how long the
 * channel is busy. The named methods mostly hand a clip prefix, a number of takes and a Manner to
 * Say, which checks the cop and then broadcasts the line, drops it or schedules another try.
 * Broadcast plays the voice, and PlayRadioEffect lays a crackle under it and sets the new busy
 * time. Sniper lines have no cop to check, and CasinoCall passes over the busy check too.
 */
namespace Vellmark.UnitView;

/// <summary>The cops' lines over the radio. One is on the air at a time; another is dropped or waits its turn, by its kind.</summary>
public static class TacticsCallOuts
{
    /// <summary>
    /// EvenIfInjured lets a wounded cop speak; WaitsItsTurn puts a line off while the channel is
    /// busy instead of dropping it. The two can be combined.
    /// </summary>
    [Flags]
    enum Manner { Plain = 0, EvenIfInjured = 1, WaitsItsTurn = 2 }

    const float VoiceVolume = 0.9f;
    const float LongLineSeconds = 1.5f;
    const float VeryLongLineSeconds = 3;

    static readonly WorldLocal<float> nextSoundTime = new();

    public static bool IsSoundPlaying => TimeTillSoundStop > 0;
    public static float TimeTillSoundStop => nextSoundTime.Value - Time.Now;

    /// <summary>
    /// Frees the channel at once, but neither stops a voice that is playing nor cancels a line that
    /// is waiting.
    /// </summary>
    public static void ResetSoundTimings() => nextSoundTime.Value = 0;

    public static void EnemySpotted(Cop? cop) => Say(cop, "EnemySpotted", 5);
    public static void Confirmation(Cop? cop) => Say(cop, "Confirmation", 10, oldWoman: 11);
    public static void Refuse(Cop? cop) => Say(cop, "Refuse", 5);
    public static void HeavyLosses(Cop? cop) => Say(cop, "HeavyLosses", 6, Manner.EvenIfInjured | Manner.WaitsItsTurn);
    public static void TrapSpotted(Cop? cop) => SayByGender(cop, "TrapBombSpotted", women: 5, Manner.Plain);
    public static void BombSpotted(Cop? cop) => Say(cop, "BombSpotted", 3);
    public static void AlarmState(Cop? cop) => Say(cop, "AlarmState", 4, Manner.EvenIfInjured | Manner.WaitsItsTurn);
    public static void Triangulation(Cop? cop) => SayByGender(cop, "Triangulation", women: 4, Manner.EvenIfInjured);
    public static void Freeze(Cop? cop) => Say(cop, "Freeze", 8, oldMan: 7, oldWoman: 6);
    public static void OrderToSurrender(Cop? cop) => Say(cop, "OrderToSurrender", 11, oldWoman: 9);
    public static void DoorKick(Cop? cop) => Say(cop, "DoorKick", 3);
    public static void OpenSafe(Cop? cop) => Say(cop, "OpenSafe", 5);
    public static void ThrowClip(Cop? cop) => Say(cop, "ThrowClip", 3);
    public static void ArmorShot(Cop? cop) => Say(cop, "ArmorShot", 5);
    public static void Injury(Cop? cop) => Say(cop, "Injury", 8, Manner.EvenIfInjured, oldWoman: 7);
    public static void LootSpotted(Cop? cop) => Say(cop, "LootSpotted", 6);
    public static void CodedDoorOpen(Cop? cop) => Say(cop, "LootSpotted", 3, Manner.WaitsItsTurn);
    public static void LootCollect(Cop? cop) => Say(cop, "LootCollect", 7, Manner.WaitsItsTurn);
    public static void Guardian(Cop? cop) => Say(cop, "Guardian", 7, Manner.EvenIfInjured);
    public static void Heal(Cop? cop) => Say(cop, "Heal", 4, Manner.WaitsItsTurn);
    public static void BossSpotted(Cop? cop) => Say(cop, "BossSpotted", 2, Manner.WaitsItsTurn);
    public static void HeavySpotted(Cop? cop) => Say(cop, "HeavySpotted", 3, Manner.WaitsItsTurn);
    public static void HeavyHit(Cop? cop) => Say(cop, "HeavyHit", 2, Manner.WaitsItsTurn);
    public static void TakenHostage(Cop? cop) => Say(cop, "HostageTaken", 2, Manner.WaitsItsTurn);
    public static void Varkov(Cop? cop) => Say(cop, "Varkov", 3, Manner.WaitsItsTurn);
    public static void SniperShot() => SniperSays("SniperShot", 8);
    public static void SniperMiss() => SniperSays("SniperMiss", 7);
    public static void SniperPinPoint() => SniperSays("SniperPinPoint", 5);

    /// <summary>Cuts in whether or not the channel is busy.</summary>
    public static void CasinoCall(string fileName) => Broadcast(fileName, 1);

    /// <summary>The odd takes speak of a man, the even ones of a woman.</summary>
    public static void CopEvacuated(Cop? cop, TacticsUnit? evacuatedUnit)
    {
        // Adding an even number keeps the take odd or even: 1 or 3 for an enemy or a male cop, 2
        // or 4 for the rest, null included.
        var firstTake = evacuatedUnit is Enemy or Cop { EmployeeData.Gender: GenderTypes.Male } ? 1 : 2;
        Say(cop, Manner.EvenIfInjured | Manner.WaitsItsTurn,
            speaker => GetFileName(speaker, "CopEvacuated", firstTake + 2 * Rng.Looks.Range(0, 2)));
    }

    /// <summary>Such as "Confirmation MaleOld 3". Young and middle-aged women share a voice.</summary>
    public static string GetFileName(Employee cop, string prefix, int index)
    {
        // A young man gives "Confirmation MaleYoung 3", a young woman "Confirmation Female 3". The
        // enum names become part of the clip name, so renaming a member would ask for a different
        // clip.
        var hasOwnVoice = cop.Age == AgeGroups.Old || cop is { Age: AgeGroups.Young, Gender: GenderTypes.Male };
        return $"{prefix} {cop.Gender}{(hasOwnVoice ? cop.Age : "")} {index}";
    }

    static int DrawTake(int takes) => Rng.Looks.Range(1, takes + 1);

    static void Say(Cop? cop, string prefix, int takes, Manner manner = Manner.Plain, int? oldMan = null, int? oldWoman = null) =>
        Say(cop, manner, speaker =>
        {
            // Null unless the speaker is old and a count was given for that gender; then the
            // general count holds. Freeze has 7 takes for an old man, 6 for an old woman and 8 for
            // the others.
            var ownTakes = speaker.Age != AgeGroups.Old ? null : speaker.Gender == GenderTypes.Male ? oldMan : oldWoman;
            return GetFileName(speaker, prefix, DrawTake(ownTakes ?? takes));
        });

    /// <summary>
    /// Men have a single take, and age is left out of the name, as in "Triangulation Female 4".
    /// </summary>
    static void SayByGender(Cop? cop, string prefix, int women, Manner manner) =>
        Say(cop, manner, speaker => $"{prefix} {speaker.Gender} {DrawTake(speaker.Gender == GenderTypes.Female ? women : 1)}");

    /// <summary>
    /// clipOf runs only when the line goes on the air, so a line that waited draws its take then.
    /// </summary>
    static void Say(Cop? cop, Manner manner, Func<Employee, string> clipOf)
    {
        // A null cop stops here. A delayed line comes back through this check, so a cop lost in
        // the meantime stays silent, as does one wounded since, unless the manner allows it.
        if (!cop.IsAlive() || cop.Injury != InjuryBodyParts.None && !manner.HasFlag(Manner.EvenIfInjured))
            return;
        if (!IsSoundPlaying)
            Broadcast(clipOf(cop.EmployeeData), VoiceVolume);
        else if (manner.HasFlag(Manner.WaitsItsTurn))
            CoroutineScheduler.Invoke(() => Say(cop, manner, clipOf), TimeTillSoundStop);
    }

    static void SniperSays(string prefix, int takes)
    {
        if (!IsSoundPlaying)
            Broadcast($"{prefix} {DrawTake(takes)}", VoiceVolume);
    }

    static void Broadcast(string clipName, float volume)
    {
        if (SoundEffectManager.PlaySound(clipName, isUI: false) is { Clip: not null } voice)
            PlayRadioEffect(voice, volume);
    }

    /// <summary>Crackles the radio under a voice, a longer crackle for a longer line; the channel is busy until it ends.</summary>
    static void PlayRadioEffect(AudioSource voice, float volume)
    {
        var clip = voice.Clip!;
        voice.Volume *= volume;
        // A line of 2 seconds gets "Long"; exactly 1.5 is "Long" too, and exactly 3 is "VeryLong".
        var length = clip.Length < LongLineSeconds ? "Short" : clip.Length < VeryLongLineSeconds ? "Long" : "VeryLong";
        if (SoundEffectManager.PlaySound($"PoliceRadioEffect {length}", isUI: false, randomizeVolume: true)?.Clip is { } crackle)
            nextSoundTime.Value = Time.Now + crackle.Length;
    }
}
