/*
 * Turns public state fields, which other code can read and set, into what the race shows. Start
 * restores the stored settings; each Update then runs the countdown, the gauges, the loading bar
 * and the clocks, and last either the drift meter or its reset, which also leads to the one-time
 * Finish. Those steps count in Time.deltaTime, so the zero time scale of PauseGame freezes them.
 * Leaving goes through Leave, a wait for the fade and a scene load that is held back until
 * UpdateLoadingBar releases it.
 */
using System.Globalization;

namespace Jadde.Game.World.Racing;

/// <summary>
/// The on-screen layer of a race level: the start countdown, gauges for the published car, the penalty
/// timer, wrong-way and brake warnings, the drift meter and its coins, the pause panel with sound and
/// music switches, and the finish panel whose stars and prize update the progress the menu shows.
/// L, the level number in its keys, is the racing mode's index of the loaded scene: the menu is 0
/// and the menu's level i is i + 1.
/// </summary>
public sealed class GameUI : Behaviour
{
    /// <summary>
    /// Longer than the one second a Fader takes by default, so with that default the shade is fully
    /// black before the loading panel appears.
    /// </summary>
    public const float FadeSeconds = 1.5f;

    /// <summary>The level screen of the loaded scene, or null.</summary>
    public static GameUI? manage => RacingRegistry.Loaded?.screen;

    public Panels panels = new();
    public CarUI carUI = new();
    public Sounds sounds = new();

    /// <summary>Build index of the racing menu; the racing mode's scene n sits at this index + n.</summary>
    public int firstBuildIndex;

    /// <summary>
    /// Coins banked from ended drifts; Finish adds them to the race prize.
    /// </summary>
    public int totalDriftCoins;
    /// <summary>
    /// The running drift's amount above 100, before the multiplier; totalEarnCoins is the same
    /// after it.
    /// </summary>
    public int earnCoins;
    public int totalEarnCoins;
    public bool canDrift;
    public int driftAmount;
    public float penaltyTime;
    public bool gameStarted;
    public bool gamePaused;
    /// <summary>
    /// Set once by Leave; from then on pausing, resuming and a second leave are ignored, so the
    /// time scale stays at 1 while the load is pending.
    /// </summary>
    public bool gameRest;
    public bool gameFinished;
    public int racePrize;
    public int totalPrize;
    public int levelToLoad;
    public AsyncOperation? loadOperation;
    public AIVehicle? finishRacer;
    public float driftCooldown = 1f;
    public bool carPenalty;
    public bool carWrongWay;
    public bool carBrakeWarning;
    public int shownGear;
    public float needleAngle = -150f;
    public float countdownStepTimer = 1f;
    /// <summary>
    /// The number the next countdown step will show, so it is one lower than the number on the
    /// label.
    /// </summary>
    public int countdownValue = 3;

    private int level;
    private string bestKey = "";
    private bool firstFrameDone;
    private readonly ShownNumber speedShown = new(), timeShown = new(), bestShown = new(), penaltyShown = new(), coinsShown = new(), driftShown = new(), gearShown = new();

    /// <summary>The level number of the loaded scene in the racing mode's keys.</summary>
    public int Level => level;

    protected override void Start()
    {
        RacingRegistry.Of(this).screen = this;
        level = gameObject.scene.buildIndex - firstBuildIndex;
        bestKey = RacingKeys.Of(RacingKeys.BestTime, level);
        // The audio pause and the time scale are static and outlive a scene. A restart from the
        // pause panel arrives here with the audio still paused, because Leave resets only the time
        // scale.
        AudioListener.pause = false;
        Time.timeScale = 1f;
        float best = Prefs.GetFloat(bestKey);
        if (best != 0f && panels.gamePlay.bestTime is not null) panels.gamePlay.bestTime.text = "Best: " + FormatTime(best);
        // Both switches are stored inverted: 0 is on, anything else is off.
        bool audioOn = Prefs.GetInt(RacingKeys.AudioActive) == 0;
        bool musicOn = Prefs.GetInt(RacingKeys.MusicActive) == 0;
        // Set without notifying, so restoring a switch does not run its change handlers and write
        // the preference again.
        panels.gamePuased.audioToggle?.SetIsOnWithoutNotify(audioOn);
        panels.gamePuased.musicToggle?.SetIsOnWithoutNotify(musicOn);
        AudioListener.volume = audioOn ? 1f : 0f;
        if (sounds.music is not null) sounds.music.mute = !musicOn;
    }

    protected override void Update()
    {
        if (!firstFrameDone)
        {
            firstFrameDone = true;
            ShowControlSet();
        }
        UpdateStartCountdown();
        ShowCarUI();
        UpdateLoadingBar();

        var play = panels.gamePlay;
        if (carPenalty) penaltyTime += Time.deltaTime;
        if (play.penaltyText is not null) play.penaltyText.color = carPenalty ? Color.red : Color.white;
        if (play.wrongWay is not null) play.wrongWay.gameObject.SetActive(carWrongWay);
        if (play.brakeWarning is not null) play.brakeWarning.color = new Color(1f, 1f, 1f, carBrakeWarning ? 1f : 0.2f);

        var racer = AIControl.CurrentVehicle?.AIVehicle;
        ShowTime(play.currentTime, "Time: ", timeShown, racer?.playerCurrentTime ?? 0f);
        ShowTime(play.bestTime, "Best: ", bestShown, Prefs.GetFloat(bestKey));
        ShowTime(play.penaltyText, "Penalty: ", penaltyShown, penaltyTime);
        if (play.driftCoins is not null && coinsShown.Changed(totalDriftCoins)) ShowNumber(play.driftCoins, "Drift Coins: ", totalDriftCoins);

        // Going the wrong way or finishing empties the wheel as well as the amount. DriftMeter
        // pays out on a full wheel, so the drift that was broken off is not banked by its next
        // call.
        if (!gameFinished && !carWrongWay) DriftMeter();
        else
        {
            driftAmount = 0;
            if (play.driftWheel is not null)
            {
                play.driftWheel.fillAmount = 0f;
                play.driftWheel.transform.localRotation = Quaternion.Identity;
            }
            SetText(play.driftText, "");
            driftShown.Forget();
            if (play.driftXText is not null) play.driftXText.gameObject.SetActive(false);
            // Finish activates this root, so the check lets it run a single time; repeated calls
            // would add the prize to the score again each frame.
            if (gameFinished && panels.gameFinish.root is not null && !panels.gameFinish.root.activeSelf) Finish();
        }
    }

    /// <summary>
    /// Applies to mobile levels only. A stored mode of zero length counts as buttons, and a mode
    /// that is neither buttons nor accel hides both control sets.
    /// </summary>
    private void ShowControlSet()
    {
        var rivals = AIControl.manage;
        if (rivals is null || rivals.controlMode != ControlMode.Mobile) return;
        string mode = Prefs.GetString(RacingKeys.ControlMode);
        bool buttons = mode.Length == 0 || mode == RacingKeys.Buttons;
        panels.gamePlay.buttonsUI?.SetActive(buttons);
        panels.gamePlay.accelUI?.SetActive(mode == RacingKeys.Accel);
    }

    /// <summary>
    /// Each time the one-second timer runs out, the next step is shown at font size 200 and shrinks
    /// until the following one. From the initial values, 3 appears after one second, then 2, 1 and
    /// START at about four seconds, which sets gameStarted. The timer then runs once more to keep
    /// START visible, and the label is hidden on the frame after it reaches 0.
    /// </summary>
    private void UpdateStartCountdown()
    {
        var label = panels.gameStart.startTimeUI;
        float t = countdownStepTimer;
        if (gameStarted && t == 0f)
        {
            label?.gameObject.SetActive(false);
            return;
        }
        t = Mathf.MoveTowards(t, 0f, Time.deltaTime);
        countdownStepTimer = t;
        if (t != 0f || gameStarted)
        {
            // Eases toward size 1 by a share of the remaining way: at 60 frames a second, 200
            // becomes 193 after one frame.
            if (label is not null) label.fontSize = (int)Mathf.Lerp(label.fontSize, 1f, 2f * Time.deltaTime);
            return;
        }

        countdownStepTimer = 1f;
        if (label is not null) label.fontSize = 200;
        int v = countdownValue;
        var source = label?.GetComponent<AudioSource>();
        if (v < 0) SetText(label, "");
        else if (v == 0)
        {
            gameStarted = true;
            Play(source, sounds.countStart);
            SetText(label, "START");
        }
        else
        {
            Play(source, sounds.countDown);
            SetText(label, Decimal(v));
        }
        countdownValue = v - 1;
    }

    public void ShowCarUI()
    {
        var car = AIControl.CurrentVehicle;
        if (car is null) return;
        shownGear = car.currentGear;
        var ui = carUI;
        if (ui.speedText is not null && speedShown.Changed((int)car.speed)) ShowNumber(ui.speedText, "", (int)car.speed);
        if (ui.GearText is not null)
        {
            // Above speed 1 a gear of 1 or more shows its number and any lower gear shows R; at
            // speed 1 or less it is N whatever the gear. The codes n, -1 and 0 let one ShownNumber
            // track all three cases.
            int gearCode = shownGear >= 1 && car.speed > 1f ? shownGear : car.speed > 1f ? -1 : 0;
            if (gearShown.Changed(gearCode))
            {
                ui.GearText.color = gearCode > 0 ? Color.green : gearCode < 0 ? Color.red : Color.white;
                ui.GearText.text = gearCode > 0 ? Decimal(gearCode) : gearCode < 0 ? "R" : "N";
            }
        }
        // 20 rpm move the needle one degree: 1000 rpm gives -125, and from 5300 rpm on it rests at
        // the upper stop of 90.
        needleAngle = Math.Clamp(car.motorRPM / 20f - 175f, -180f, 90f);
        if (ui.tachometerNeedle is not null) ui.tachometerNeedle.transform.rotation = Rotation.Euler(0f, 0f, -needleAngle);
        if (ui.barShiftGUI is not null) ui.barShiftGUI.transform.localScale = new Vector3(car.powerShift / 100f, 1f, 1f);
    }

    /// <summary>
    /// Moves the bar at half its length a second toward a point 0.2 ahead of the real progress.
    /// Once the bar has overtaken the progress, the held scene may activate, so this method is what
    /// ends the wait begun in LoadSelectedLevel.
    /// </summary>
    private void UpdateLoadingBar()
    {
        var bar = panels.gameStart.loadingBar;
        if (loadOperation is null || bar is null) return;
        bar.fillAmount = Mathf.MoveTowards(bar.fillAmount, loadOperation.progress + 0.2f, 0.5f * Time.deltaTime);
        if (bar.fillAmount > loadOperation.progress) loadOperation.allowSceneActivation = true;
    }

    /// <summary>
    /// An amount above 100 is a paying drift; at or below 100 the wheel just shows the share
    /// reached. An amount of 260 earns 160 coins, doubled to 320, and 410 earns 310, tripled to
    /// 930. The coins stay pending until the amount drops back to 100 or less.
    /// </summary>
    private void DriftMeter()
    {
        var play = panels.gamePlay;
        if (driftCooldown != 0f) driftCooldown = Mathf.MoveTowards(driftCooldown, 0f, Time.deltaTime);
        if (driftCooldown == 0f) canDrift = true;

        if (driftAmount / 100f > 1f)
        {
            driftCooldown = 1f;
            earnCoins = driftAmount - 100;
            if (play.driftWheel is not null)
            {
                play.driftWheel.fillAmount = 1f;
                play.driftWheel.transform.localRotation *= Rotation.Euler(0f, 0f, -500f * Time.deltaTime);
            }
            if (play.driftText is not null && driftShown.Changed(earnCoins)) ShowNumber(play.driftText, "", earnCoins);
            play.driftXText?.gameObject.SetActive(true);
            // The label climbs one step per call, 1X to 2X to 3X, while the coins below are
            // multiplied by the earned amount alone.
            string shown = play.driftXText?.text ?? "";
            if (earnCoins > 300)
            {
                if (shown == "2X") SetText(play.driftXText, "3X");
                totalEarnCoins = earnCoins * 3;
            }
            else if (earnCoins > 150)
            {
                if (shown == "1X") SetText(play.driftXText, "2X");
                totalEarnCoins = earnCoins * 2;
            }
            else
            {
                SetText(play.driftXText, "1X");
                totalEarnCoins = earnCoins;
            }
        }
        else if (canDrift)
        {
            // A wheel filled to exactly 1 marks that a drift was paying on the previous call.
            // Clearing the totals here keeps the payout single: if the amount rests at 100 the
            // wheel is full again, but the next call adds 0.
            if (play.driftWheel is not null && play.driftWheel.fillAmount == 1f)
            {
                totalDriftCoins += totalEarnCoins;
                earnCoins = 0;
                totalEarnCoins = 0;
            }
            if (play.driftWheel is not null)
            {
                play.driftWheel.fillAmount = driftAmount / 100f;
                play.driftWheel.transform.localRotation = Quaternion.Identity;
            }
            SetText(play.driftText, "");
            driftShown.Forget();
            play.driftXText?.gameObject.SetActive(false);
        }
    }

    private void Finish()
    {
        var finish = panels.gameFinish;
        finishRacer = AIControl.CurrentVehicle?.AIVehicle;
        float b = finishRacer?.playerBestTime ?? 0f;
        float p = penaltyTime;
        SetText(finish.yourTime, "Current: " + FormatTime(b));
        SetText(finish.penaltyTime, "Penalty: " + FormatTime(p));
        float s = Prefs.GetFloat(bestKey);
        // A stored 0 means no record yet, so any time is taken. The penalty is not part of the
        // record; it counts only toward the stars.
        if (b < s || s == 0f)
        {
            Prefs.SetFloat(bestKey, b);
            SetText(finish.bestTime, "Best: " + FormatTime(b));
        }
        else SetText(finish.bestTime, "Best: " + FormatTime(s));

        var stars = finish.stars;
        // Level 5 pays the full 3000, 2000, 1500 or 1000 for three, two, one or no stars; other
        // levels pay in proportion, so level 10 pays double.
        float share = level / 5f;
        int earned;
        // Taking the penalty off the limit equals adding it to the time: with a Star3Time of 60
        // and a penalty of 5 s, three stars need a time below 55. The limits are tested from three
        // stars down, so the first match is the highest award.
        if (b < stars.Star3Time - p)
        {
            earned = 3;
            racePrize = (int)(share * 3000f);
        }
        else if (b < stars.Star2Time - p)
        {
            earned = 2;
            racePrize = (int)(share * 2000f);
        }
        else if (b < stars.Star1Time - p)
        {
            earned = 1;
            racePrize = (int)(share * 1500f);
        }
        else
        {
            earned = 0;
            racePrize = (int)(share * 1000f);
        }
        if (earned >= 1 && stars.Star1 is not null) stars.Star1.color = Color.white;
        if (earned >= 2 && stars.Star2 is not null) stars.Star2.color = Color.white;
        if (earned >= 3 && stars.Star3 is not null) stars.Star3.color = Color.white;
        Prefs.SetInt(RacingKeys.Of(RacingKeys.LevelStar, level), earned);

        totalPrize = racePrize + totalDriftCoins;
        SetText(finish.racePrize, "Track: " + Decimal(racePrize));
        SetText(finish.driftPrize, "Drift Coins: " + Decimal(totalDriftCoins));
        SetText(finish.totalPrize, "Total: " + Decimal(totalPrize));
        panels.gamePlay.root?.SetActive(false);
        panels.gamePuased.root?.SetActive(false);
        finish.root?.SetActive(true);

        // The score is a count of money: a sum past the largest integer stays at the largest.
        long score = (long)Prefs.GetInt(RacingKeys.GameScore) + totalPrize;
        Prefs.SetInt(RacingKeys.GameScore, (int)Math.Min(score, int.MaxValue));
        // The stored level only rises: finishing level 2 with 4 stored leaves it at 4.
        if (level >= Prefs.GetInt(RacingKeys.CurrentLevelUnlocked)) Prefs.SetInt(RacingKeys.CurrentLevelUnlocked, level);
    }

    public void PauseGame()
    {
        if (gameRest) return;
        gamePaused = true;
        AudioListener.pause = true;
        panels.gamePuased.root?.SetActive(true);
        panels.gameStart.root?.SetActive(false);
        panels.gamePlay.root?.SetActive(false);
        Time.timeScale = 0f;
    }

    public void ResumeGame()
    {
        if (gameRest) return;
        gamePaused = false;
        AudioListener.pause = false;
        // Volume is read again because DisableAudio does not raise it when sound is switched on;
        // that choice is first heard here.
        AudioListener.volume = Prefs.GetInt(RacingKeys.AudioActive) != 0 ? 0f : 1f;
        panels.gamePuased.root?.SetActive(false);
        panels.gameStart.root?.SetActive(true);
        panels.gamePlay.root?.SetActive(true);
        Time.timeScale = 1f;
    }

    public void DisableAudio(Toggle toggle)
    {
        if (toggle.isOn) Prefs.SetInt(RacingKeys.AudioActive, 0);
        else
        {
            AudioListener.volume = 0f;
            Prefs.SetInt(RacingKeys.AudioActive, 1);
        }
    }

    public void DisableMusic(Toggle toggle)
    {
        if (sounds.music is not null) sounds.music.mute = !toggle.isOn;
        Prefs.SetInt(RacingKeys.MusicActive, toggle.isOn ? 0 : 1);
    }

    public void RestartGame() => Leave(level);

    public void MainMenu() => Leave(0);

    /// <summary>
    /// The time scale must be back at 1 first, since the waits and the loading bar run on scaled
    /// time and would stand still after a pause. Passing the current level gives back this scene's
    /// own build index, and 0 gives the menu's.
    /// </summary>
    private void Leave(int racingIndex)
    {
        if (gameRest) return;
        Time.timeScale = 1f;
        panels.gameStart.FadeBackGround?.SetBool(Fader.FadeOut, true);
        levelToLoad = firstBuildIndex + racingIndex;
        StartCoroutine(LoadAfterDelay(FadeSeconds));
        gameRest = true;
    }

    private IEnumerator LoadAfterDelay(float t)
    {
        yield return new WaitForSeconds(t);
        panels.gameStart.loading?.SetActive(true);
        StartCoroutine(LoadSelectedLevel());
    }

    private IEnumerator LoadSelectedLevel()
    {
        yield return new WaitForSeconds(0.4f);
        loadOperation = SceneManager.LoadSceneAsync(levelToLoad);
        // Holds the loaded scene back so the bar can be seen filling; setting loadOperation is
        // also what starts UpdateLoadingBar working.
        loadOperation.allowSceneActivation = false;
        while (!(loadOperation.isDone && loadOperation.progress >= 0.9f)) yield return null;
    }

    /// <summary>Seconds as minutes:seconds.hundredths; hundredths are cut, and minutes run past 59.</summary>
    public static string FormatTime(float seconds) => Timed("", seconds);

    private static string Timed(string prefix, float seconds)
    {
        Span<char> chars = stackalloc char[TimedLength];
        return new string(chars[..WriteTimed(chars, prefix, seconds)]);
    }

    // A prefix of a few letters, up to ten digits of minutes and ":ss.hh".
    private const int TimedLength = 48;

    /// <summary>A prefix and a time written into a buffer; returns the count of characters.</summary>
    private static int WriteTimed(Span<char> span, string prefix, float seconds)
    {
        // Works in whole hundredths: 83.456 s becomes 8345, which splits into 1 minute, 23 seconds
        // and 45 hundredths, written 01:23.45. 6000 s needs three minute digits and reads
        // 100:00.00. A negative time is written without its sign.
        int a = (int)(seconds * 100f);
        int minutes = a / 6000;
        int minuteDigits = Math.Max(2, Digits(minutes));
        prefix.AsSpan().CopyTo(span);
        int at = prefix.Length;
        // Fills the minutes from the last digit backwards, padding with a zero when there is only
        // one.
        for (int i = minuteDigits - 1; i >= 0; i--, minutes /= 10) span[at + i] = (char)('0' + Math.Abs(minutes % 10));
        at += minuteDigits;
        span[at] = ':';
        Two(span[(at + 1)..], a % 6000 / 100);
        span[at + 3] = '.';
        Two(span[(at + 4)..], a % 100);
        return at + 6;
    }

    private static int Digits(int value)
    {
        int digits = 1;
        for (value = Math.Abs(value); value >= 10; value /= 10) digits++;
        return digits;
    }

    private static void Two(Span<char> span, int value)
    {
        value = Math.Abs(value);
        span[0] = (char)('0' + value / 10 % 10);
        span[1] = (char)('0' + value % 10);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Speed and a drift's coins change every frame: their digits go to the label as characters.
    private static void ShowNumber(Text label, string prefix, int value)
    {
        Span<char> chars = stackalloc char[TimedLength];
        prefix.AsSpan().CopyTo(chars);
        // The result needs no check: the longest prefix used, 13 characters, and the 11 of the
        // longest integer fit well inside the buffer.
        value.TryFormat(chars[prefix.Length..], out int length, default, CultureInfo.InvariantCulture);
        label.SetText(chars[..(prefix.Length + length)]);
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }

    private static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source is null) return;
        source.clip = clip;
        source.Play();
    }

    private static void ShowTime(Text? label, string prefix, ShownNumber shown, float seconds)
    {
        // The running clock changes every hundredth: its characters go to the label without a string.
        if (label is null || !shown.Changed((int)(seconds * 100f))) return;
        Span<char> chars = stackalloc char[TimedLength];
        label.SetText(chars[..WriteTimed(chars, prefix, seconds)]);
    }

    /// <summary>The number a label shows, so the label is only rewritten when it changes.</summary>
    private sealed class ShownNumber
    {
        private int value;
        /// <summary>
        /// Without this flag a first value of 0 would equal the field's default and never be
        /// written.
        /// </summary>
        private bool known;

        /// <summary>
        /// Notes the number as shown when it returns true, so the caller must then write the label.
        /// </summary>
        public bool Changed(int now)
        {
            if (known && now == value) return false;
            value = now;
            known = true;
            return true;
        }

        /// <summary>
        /// Needed whenever the label is cleared by other means: otherwise a new drift starting at
        /// the number shown last would leave it blank.
        /// </summary>
        public void Forget() => known = false;
    }
}
