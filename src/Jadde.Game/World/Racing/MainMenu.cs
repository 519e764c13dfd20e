/*
 * Turns saved preferences into a working menu and writes the player's choices back. Start loads
 * and applies the stored values, filling in defaults where none exist; the public methods change
 * fields and preferences; Update then copies the current state into the widgets each frame.
 * currentVehicle and currentVehicleNumber describe the same choice and have to change together, as
 * ShowOnly and its callers do. Starting a level runs from StartGame through two coroutines to
 * loadOperation, which Update watches to let the new scene open.
 */
using System.Globalization;

namespace Jadde.Game.World.Racing;

/// <summary>
/// The racing mode's menu: one vehicle shown at a time, bought with the mode's own score money; rim
/// and tyre-smoke colours per vehicle; the level list with locks, stars and best times; the sound,
/// music, vibration, control, quality and sensitivity settings; the level start behind a fade; the
/// erase-everything action and quit. Its object orbits the shown vehicle. The back key (Escape on the
/// desktop) and the back button close the panel on top, or leave for the garage's start page.
/// </summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>
    /// The balance of a player with no saved score. Start replaces it with the stored score when
    /// that is not zero.
    /// </summary>
    public const int StartScore = 999999;
    /// <summary>
    /// Besides being shown, this text is compared in Update to tell whether the price label already
    /// reflects a purchase.
    /// </summary>
    public const string Bought = "BOUGHT";
    public const string CostPrefix = "COST: ";
    public const string BestPrefix = "BEST : ";
    public const string RimProperty = "_Color";
    public const string RimStartProperty = "_DiffuseColor";
    public const string SmokeProperty = "_TintColor";
    public static readonly Color DefaultSmoke = new(0.8f, 0.8f, 0.8f, 0.2f);
    public static readonly Color ErasedMaterial = new(0.7f, 0.7f, 0.7f, 1f);

    public int score;
    public float cameraRotateSpeed = 5f;
    public Fader? FadeBackGround;
    public AudioSource? menuMusic;
    public Transform? vehicleRoot;
    public Material[] allRestMaterials = [];
    public MenuPanels menuPanels = new();
    public MenuGUI menuGUI = new();
    public VehicleSetting[] vehicleSetting = [];
    public LevelSetting[] levelSetting = [];
    public MenuScreen activePanel;
    public float orbitSpeed;
    public VehicleSetting? currentVehicle;
    /// <summary>
    /// May point at a vehicle not yet owned while browsing; the stored RacingKeys.CurrentVehicle
    /// follows only owned ones.
    /// </summary>
    public int currentVehicleNumber;
    public int currentLevelNumber;
    public Color pickedColor;
    public bool randomColorMode;
    /// <summary>
    /// Set once by StartGame and not cleared in this class, so it blocks both a second start and
    /// the back key.
    /// </summary>
    public bool gameStarting;
    public AsyncOperation? loadOperation;

    /// <summary>Build index of this menu; the racing mode's scene n sits at this index + n.</summary>
    public int firstBuildIndex;

    /// <summary>
    /// Begins at a value no normal balance has, so the first Update writes the score text.
    /// </summary>
    private int shownScore = int.MinValue;
    /// <summary>
    /// The vehicle whose name and price were last written, which spares rebuilding the texts each
    /// frame.
    /// </summary>
    private VehicleSetting? shownVehicle;
    private bool leaving;

    protected override void Start()
    {
        // Pause and time scale are static settings, so values left by an earlier scene would
        // otherwise still apply here.
        AudioListener.pause = false;
        Time.timeScale = 1f;
        // The vibration, audio and music preferences store 0 for on and 1 for off, so a missing
        // entry means on. Setting the toggle without notifying keeps this load from running the
        // handlers that save.
        menuGUI.vibrateToggle?.SetIsOnWithoutNotify(Prefs.GetInt(RacingKeys.VibrationActive) == 0);
        score = StartScore;
        CurrentPanel(MenuScreen.MainMenu);

        // The stored quality is one higher than the engine's level, which leaves 0 to mean nothing
        // saved. A stored 4 selects level 3, which is also the default set below.
        int quality = Prefs.GetInt(RacingKeys.QualitySettings);
        if (quality != 0) QualitySettings.SetQualityLevel(Math.Max(quality - 1, 0), true);
        else
        {
            Prefs.SetInt(RacingKeys.QualitySettings, 4);
            QualitySettings.SetQualityLevel(3, true);
        }

        // Zero stands for nothing saved, in which case 1 is both shown and stored.
        float sensitivity = Prefs.GetFloat(RacingKeys.Sensitivity);
        if (sensitivity != 0f) menuGUI.sensitivity?.SetValueWithoutNotify(sensitivity);
        else
        {
            menuGUI.sensitivity?.SetValueWithoutNotify(1f);
            Prefs.SetFloat(RacingKeys.Sensitivity, 1f);
        }

        currentLevelNumber = InLevels(Prefs.GetInt(RacingKeys.CurrentLevelNumber));
        int unlocked = Prefs.GetInt(RacingKeys.CurrentLevelUnlocked);
        // The stored number is the highest open index: 2 opens levels 0, 1 and 2, and a missing
        // entry opens level 0. This has to run before currentLevel, which paints the buttons from
        // the locked flags.
        for (int i = 0; i < levelSetting.Length; i++)
            if (i <= unlocked) levelSetting[i].locked = false;
        currentLevel(currentLevelNumber);

        string mode = Prefs.GetString(RacingKeys.ControlMode);
        if (mode.Length == 0)
        {
            Prefs.SetString(RacingKeys.ControlMode, RacingKeys.Buttons);
            mode = RacingKeys.Buttons;
        }
        menuGUI.ButtonMode?.SetIsOnWithoutNotify(mode == RacingKeys.Buttons);
        menuGUI.AccelMode?.SetIsOnWithoutNotify(mode == RacingKeys.Accel);

        // The first vehicle is owned from the outset. This is written before the loop below, which
        // reads the purchase flags and, through an owned vehicle, the saved score.
        Prefs.SetInt(RacingKeys.Of(RacingKeys.BoughtVehicle, 0), 1);
        bool audioOn = Prefs.GetInt(RacingKeys.AudioActive) == 0;
        menuGUI.audio?.SetIsOnWithoutNotify(audioOn);
        AudioListener.volume = audioOn ? 1f : 0f;
        bool musicOn = Prefs.GetInt(RacingKeys.MusicActive) == 0;
        menuGUI.music?.SetIsOnWithoutNotify(musicOn);
        if (menuMusic is not null) menuMusic.mute = !musicOn;

        currentVehicleNumber = InVehicles(Prefs.GetInt(RacingKeys.CurrentVehicle));
        currentVehicle = VehicleAt(currentVehicleNumber);
        for (int i = 0; i < vehicleSetting.Length; i++)
        {
            var v = vehicleSetting[i];
            // A loaded colour with all four channels zero counts as not saved: the rim then
            // becomes white and the smoke DefaultSmoke.
            var rim = ColorPref.LoadColorPref(RacingKeys.Of(RacingKeys.VehicleWheelsColor, i));
            v.ringMat?.SetColor(RimStartProperty, ColorPref.Same(rim, new Color(0f, 0f, 0f, 0f)) ? Color.white : rim);
            var smoke = ColorPref.LoadColorPref(RacingKeys.Of(RacingKeys.VehicleSmokeColor, i));
            v.smokeMat?.SetColor(SmokeProperty, ColorPref.Same(smoke, new Color(0f, 0f, 0f, 0f)) ? DefaultSmoke : smoke);
            if (Prefs.GetInt(RacingKeys.Of(RacingKeys.BoughtVehicle, i)) == 1)
            {
                v.Bought = true;
                // A stored score of 0 means none was saved, so the starting balance is written
                // instead. BuyVehicle relies on this rule when it keeps the balance at 1 or more.
                int stored = Prefs.GetInt(RacingKeys.GameScore);
                if (stored != 0) score = stored;
                else Prefs.SetInt(RacingKeys.GameScore, score);
            }
            v.vehicle?.SetActive(i == currentVehicleNumber);
            if (i == currentVehicleNumber) currentVehicle = v;
        }
    }

    // A stored index outside the scene's lists falls back to the first entry.
    private int InLevels(int n) => n >= 0 && n < levelSetting.Length ? n : 0;

    /// <summary>
    /// Also returns 0 when the list is empty, so the result is no proof that a vehicle exists;
    /// VehicleAt checks again and gives null.
    /// </summary>
    private int InVehicles(int n) => n >= 0 && n < vehicleSetting.Length ? n : 0;

    private VehicleSetting? VehicleAt(int n) => n >= 0 && n < vehicleSetting.Length ? vehicleSetting[n] : null;

    protected override void Update()
    {
        if (Input.GetBackKeyDown()) Back();
        var gui = menuGUI;
        if (loadOperation is not null && gui.loadingBar is not null)
        {
            // The bar heads for a point 0.2 beyond the real progress at half its length per
            // second, and overtaking the progress releases the scene. With progress at 0.9, an
            // empty bar needs about 1.8 seconds to get there. The release happens only here, so
            // loadingBar has to be assigned for a level to open.
            gui.loadingBar.fillAmount = Mathf.MoveTowards(gui.loadingBar.fillAmount, loadOperation.progress + 0.2f, 0.5f * Time.deltaTime);
            if (gui.loadingBar.fillAmount > loadOperation.progress) loadOperation.allowSceneActivation = true;
        }

        var shown = currentVehicle;
        if (shown is not null)
        {
            // Random mode closes both palettes, so it is tested separately to keep the wheels
            // turning and the smoke visible.
            bool smoking = IsOpen(gui.smokeColor) || randomColorMode;
            if (smoking) shown.rearWheels?.Rotate(new Vector3(1000f * Time.deltaTime, 0f, 0f));
            shown.wheelSmokes?.SetActive(smoking);
            // The sliders take a fraction of 100: a speed of 80 shows as 0.8.
            if (gui.VehicleSpeed is not null) gui.VehicleSpeed.value = shown.vehiclePower.speed / 100f;
            if (gui.VehicleBraking is not null) gui.VehicleBraking.value = shown.vehiclePower.braking / 100f;
            if (gui.VehicleNitro is not null) gui.VehicleNitro.value = shown.vehiclePower.nitro / 100f;
        }
        if (gui.GameScore is not null && shownScore != score)
        {
            shownScore = score;
            gui.GameScore.text = score.ToString(CultureInfo.InvariantCulture);
        }
        if (shown is not null)
        {
            gui.customizeVehicle?.SetActive(shown.Bought);
            gui.buyNewVehicle?.SetActive(!shown.Bought);
            // Storing only owned vehicles means that browsing past one still for sale leaves the
            // last owned one on record, and CurrentPanel returns to it. A vehicle just bought is
            // stored by the next Update, because BuyVehicle sets its flag.
            if (shown.Bought) Prefs.SetInt(RacingKeys.CurrentVehicle, currentVehicleNumber);
            // The first test catches a change of vehicle, the second a purchase of the one already
            // shown, whose label still reads as a cost.
            if (!ReferenceEquals(shownVehicle, shown) || (gui.VehiclePrice?.text == Bought) != shown.Bought)
            {
                shownVehicle = shown;
                if (gui.VehicleName is not null) gui.VehicleName.text = shown.name;
                if (gui.VehiclePrice is not null) gui.VehiclePrice.text = shown.Bought ? Bought : CostPrefix + shown.price.ToString(CultureInfo.InvariantCulture);
            }
        }
        Orbit();
    }

    /// <summary>
    /// Turns the menu's object around the vehicle. Left alone, or on the level panel, it eases to a
    /// slow drift and a 60 degree view; a drag steers it and narrows the view towards 50. A press
    /// held still enters neither branch, so the last speed stays.
    /// </summary>
    private void Orbit()
    {
        var camera = Camera.main;
        float dt = Time.deltaTime;
        bool oneTouch = Input.GetMouseButton(0);
        if (!oneTouch || activePanel == MenuScreen.SelectLevel)
        {
            // With the default cameraRotateSpeed of 5 the drift settles at 0.1 degrees per update.
            orbitSpeed = Mathf.Lerp(orbitSpeed, cameraRotateSpeed * 0.02f, 3f * dt);
            if (camera is not null) camera.fieldOfView = Mathf.Lerp(camera.fieldOfView, 60f, dt);
        }
        else if (Input.mouseDelta != Vector2.Zero)
        {
            // The pointer's movement is limited to 2 either way, so with the default speed a fast
            // drag aims for at most 10 degrees per update.
            orbitSpeed = Mathf.Lerp(orbitSpeed, Math.Clamp(Input.mouseDelta.X, -2f, 2f) * cameraRotateSpeed, 3f * dt);
            if (camera is not null) camera.fieldOfView = Mathf.Lerp(Math.Clamp(camera.fieldOfView, 50f, 60f), 50f, dt);
        }
        if (vehicleRoot is not null) transform.RotateAround(vehicleRoot.position, Vector3.UnitY, orbitSpeed);
    }

    private static bool IsOpen(Image? palette) => palette is not null && palette.gameObject.activeSelf;

    /// <summary>
    /// Switches between the three main panels and drops a vehicle that was only being looked at,
    /// going back to the stored one. The settings and the money notice lie outside this switch and
    /// keep their state.
    /// </summary>
    public void CurrentPanel(MenuScreen panel)
    {
        activePanel = panel;
        int stored = InVehicles(Prefs.GetInt(RacingKeys.CurrentVehicle));
        if (currentVehicleNumber != stored)
        {
            currentVehicleNumber = stored;
            ShowOnly(currentVehicleNumber);
        }
        var p = menuPanels;
        p.MainMenu?.SetActive(panel == MenuScreen.MainMenu);
        p.SelectVehicle?.SetActive(panel == MenuScreen.SelectVehicle);
        p.SelectLevel?.SetActive(panel == MenuScreen.SelectLevel);
        // With the rim palette active, the next swatch picked paints the rim; with no palette
        // open, ActiveCurrentColor would only remember the colour.
        if (panel == MenuScreen.MainMenu && menuGUI.wheelColor is not null) menuGUI.wheelColor.gameObject.SetActive(true);
    }

    public void SettingActive(bool shown) => menuPanels.Settings?.SetActive(shown);

    public void NextVehicle() => Browse(1);

    public void PreviousVehicle() => Browse(-1);

    private void Browse(int step)
    {
        if (vehicleSetting.Length == 0) return;
        menuGUI.wheelColor?.gameObject.SetActive(false);
        // Adding the length before the second remainder keeps the index from going negative. With
        // 5 vehicles, stepping back from 0 gives -1, then 4; stepping on from 4 gives 0. The check
        // for an empty list above prevents a division by zero.
        currentVehicleNumber = ((currentVehicleNumber + step) % vehicleSetting.Length + vehicleSetting.Length) % vehicleSetting.Length;
        ShowOnly(currentVehicleNumber);
    }

    /// <summary>
    /// Does not save the choice; Update does so if the vehicle is owned.
    /// </summary>
    private void ShowOnly(int number)
    {
        for (int i = 0; i < vehicleSetting.Length; i++) vehicleSetting[i].vehicle?.SetActive(i == number);
        currentVehicle = VehicleAt(number);
    }

    public void BuyVehicle()
    {
        var v = currentVehicle;
        if (v is null) return;
        // A balance equal to the price is enough. A vehicle already owned is turned away here too,
        // so it cannot be charged twice, and both refusals open the same panel.
        if (score < v.price || v.Bought)
        {
            menuPanels.EnoughMoney?.SetActive(true);
            return;
        }
        Prefs.SetInt(RacingKeys.Of(RacingKeys.BoughtVehicle, currentVehicleNumber), 1);
        // Spending everything leaves 1 rather than 0: a price of 20000 from a balance of 20000
        // stores 1. A stored 0 would read as no save in Start and bring back the starting balance.
        score = Math.Max(score - v.price, 1);
        Prefs.SetInt(RacingKeys.GameScore, score);
        v.Bought = true;
    }

    /// <summary>
    /// Makes the given image the one IsOpen tests from now on, and hides the smoke palette so that
    /// a picked swatch has a single target. Leaving random mode lets Update stop the wheels and
    /// smoke.
    /// </summary>
    public void ActiveWheelColor(Image palette)
    {
        randomColorMode = false;
        palette.gameObject.SetActive(true);
        menuGUI.wheelColor = palette;
        menuGUI.smokeColor?.gameObject.SetActive(false);
    }

    public void ActiveSmokeColor(Image palette)
    {
        randomColorMode = false;
        palette.gameObject.SetActive(true);
        menuGUI.smokeColor = palette;
        menuGUI.wheelColor?.gameObject.SetActive(false);
    }

    /// <summary>
    /// The open palette decides what is painted, with the rim tested first. The colour goes both to
    /// the material, for now, and to the preferences under the vehicle's index, for the next Start.
    /// </summary>
    public void ActiveCurrentColor(Image swatch)
    {
        pickedColor = swatch.color;
        var v = currentVehicle;
        if (v is null) return;
        if (IsOpen(menuGUI.wheelColor))
        {
            v.ringMat?.SetColor(RimProperty, pickedColor);
            ColorPref.SaveColorPref(RacingKeys.Of(RacingKeys.VehicleWheelsColor, currentVehicleNumber), pickedColor);
        }
        else if (IsOpen(menuGUI.smokeColor))
        {
            // Smoke keeps an alpha of 0.2 whatever the swatch has, the same as DefaultSmoke.
            var c = new Color(pickedColor.r, pickedColor.g, pickedColor.b, 0.2f);
            v.smokeMat?.SetColor(SmokeProperty, c);
            ColorPref.SaveColorPref(RacingKeys.Of(RacingKeys.VehicleSmokeColor, currentVehicleNumber), c);
        }
    }

    public void RandomColor()
    {
        randomColorMode = true;
        menuGUI.wheelColor?.gameObject.SetActive(false);
        menuGUI.smokeColor?.gameObject.SetActive(false);
        var v = currentVehicle;
        if (v is null) return;
        var rim = new Color(Random.Range(0f, 1.1f), Random.Range(0f, 1.1f), Random.Range(0f, 1.1f), 1f);
        var smoke = new Color(Random.Range(0f, 1.1f), Random.Range(0f, 1.1f), Random.Range(0f, 1.1f), 0.2f);
        v.ringMat?.SetColor(RimProperty, rim);
        v.smokeMat?.SetColor(SmokeProperty, smoke);
        // The saved value is read back from the material, so a vehicle without that material saves
        // nothing.
        if (v.ringMat is not null) ColorPref.SaveColorPref(RacingKeys.Of(RacingKeys.VehicleWheelsColor, currentVehicleNumber), v.ringMat.GetColor(RimProperty));
        if (v.smokeMat is not null) ColorPref.SaveColorPref(RacingKeys.Of(RacingKeys.VehicleSmokeColor, currentVehicleNumber), v.smokeMat.GetColor(SmokeProperty));
    }

    /// <summary>
    /// With the mode off and both palettes hidden, the next Update stops the wheels and hides the
    /// smoke.
    /// </summary>
    public void OutCustomizeVehicle()
    {
        randomColorMode = false;
        menuGUI.wheelColor?.gameObject.SetActive(false);
        menuGUI.smokeColor?.gameObject.SetActive(false);
    }

    /// <summary>
    /// Selects a level and repaints the whole list, so the previous choice loses its highlight. The
    /// chosen entry is shown as open without a look at its locked flag; locked ones are kept from
    /// being clicked by the interactable flag. An index outside the list selects nothing and leaves
    /// currentLevelNumber as it was.
    /// </summary>
    public void currentLevel(int level)
    {
        var format = GetComponent<FormatSecondsScript>();
        for (int i = 0; i < levelSetting.Length; i++)
        {
            var l = levelSetting[i];
            var image = l.panel?.GetComponent<Image>();
            if (i == level)
            {
                currentLevelNumber = level;
                if (image is not null) image.color = Color.white;
                if (l.panel is not null) l.panel.interactable = true;
                l.lockImage?.gameObject.SetActive(false);
                Prefs.SetInt(RacingKeys.CurrentLevelNumber, level);
            }
            else if (l.locked)
            {
                if (image is not null) image.color = new Color(1f, 0.5f, 0.5f, 1f);
                if (l.panel is not null) l.panel.interactable = false;
                l.lockImage?.gameObject.SetActive(true);
            }
            else
            {
                if (image is not null) image.color = new Color(0.3f, 0.3f, 0.3f, 1f);
                if (l.panel is not null) l.panel.interactable = true;
                l.lockImage?.gameObject.SetActive(false);
            }

            // Records are numbered from 1 while the list starts at 0, so the first level reads the
            // entries for 1. A best time of 0 means no record, and the stars and text stay
            // untouched.
            float best = Prefs.GetFloat(RacingKeys.Of(RacingKeys.BestTime, i + 1));
            if (l.bestTime is null || best == 0f) continue;
            int stars = Prefs.GetInt(RacingKeys.Of(RacingKeys.LevelStar, i + 1));
            // The stars light cumulatively: a count of 2 lights the first two, and a count outside
            // 1 to 3 lights none.
            if (stars is >= 1 and <= 3 && l.stars.Star1 is not null) l.stars.Star1.color = Color.white;
            if (stars is >= 2 and <= 3 && l.stars.Star2 is not null) l.stars.Star2.color = Color.white;
            if (stars == 3 && l.stars.Star3 is not null) l.stars.Star3.color = Color.white;
            // The formatter component on this object is preferred; without one, GameUI formats the
            // time.
            l.bestTime.text = BestPrefix + (format?.FormatSeconds(best) ?? GameUI.FormatTime(best));
        }
    }

    /// <summary>
    /// Loading begins about 1.9 seconds after the press: 1.5 for the fade, then 0.4 with the
    /// loading panel already up.
    /// </summary>
    public void StartGame()
    {
        if (gameStarting) return;
        FadeBackGround?.SetBool(Fader.FadeOut, true);
        StartCoroutine(LoadAfterDelay(1.5f));
        gameStarting = true;
    }

    private IEnumerator LoadAfterDelay(float t)
    {
        yield return new WaitForSeconds(t);
        menuGUI.loading?.SetActive(true);
        StartCoroutine(LoadSelectedLevel());
    }

    private IEnumerator LoadSelectedLevel()
    {
        yield return new WaitForSeconds(0.4f);
        // Level scenes follow the menu in the build order. If the menu were at 10, level 0 would
        // be scene 11 and level 2 scene 13.
        loadOperation = SceneManager.LoadSceneAsync(firstBuildIndex + currentLevelNumber + 1);
        // Holds the finished scene back until the bar in Update has overtaken the progress.
        loadOperation.allowSceneActivation = false;
        while (!(loadOperation.isDone && loadOperation.progress >= 0.9f)) yield return null;
    }

    /// <summary>
    /// Takes the same one-based value that Start reads back: 4 selects level 3, and 1 selects the
    /// lowest.
    /// </summary>
    public void QualitySetting(int value)
    {
        QualitySettings.SetQualityLevel(Math.Max(value - 1, 0), true);
        Prefs.SetInt(RacingKeys.QualitySettings, value);
    }

    public void EditSensitivity()
    {
        if (menuGUI.sensitivity is not null) Prefs.SetFloat(RacingKeys.Sensitivity, menuGUI.sensitivity.value);
    }

    public void DisableVibration(Toggle toggle) => Prefs.SetInt(RacingKeys.VibrationActive, toggle.isOn ? 0 : 1);

    public void DisableAudioButton(Toggle toggle)
    {
        AudioListener.volume = toggle.isOn ? 1f : 0f;
        Prefs.SetInt(RacingKeys.AudioActive, toggle.isOn ? 0 : 1);
    }

    public void DisableMusicButton(Toggle toggle)
    {
        if (menuMusic is not null) menuMusic.mute = !toggle.isOn;
        Prefs.SetInt(RacingKeys.MusicActive, toggle.isOn ? 0 : 1);
    }

    public void ControlModeButtons(Toggle toggle)
    {
        // Only the toggle being switched on writes the mode, so its partner going off does not
        // overwrite the choice.
        if (toggle.isOn) Prefs.SetString(RacingKeys.ControlMode, RacingKeys.Buttons);
    }

    public void ControlModeAccel(Toggle toggle)
    {
        if (toggle.isOn) Prefs.SetString(RacingKeys.ControlMode, RacingKeys.Accel);
    }

    /// <summary>
    /// Clears the whole preference store, not just the racing entries. Reloading the menu runs
    /// Start again, which finds nothing saved and writes the defaults: the first vehicle owned, the
    /// starting balance, quality 4, sensitivity 1 and button control.
    /// </summary>
    public void EraseSave()
    {
        Prefs.DeleteAll();
        currentVehicleNumber = 0;
        SceneManager.LoadScene(firstBuildIndex);
        foreach (var material in allRestMaterials) material.SetColor(RimProperty, ErasedMaterial);
    }

    public void ClickExitButton() => Application.Quit();

    /// <summary>
    /// One step back: the not-enough-money notice, then the settings, then the vehicle or level panel
    /// close in that order; on the main panel the menu leaves for the garage's start page. Nothing
    /// happens once a level is starting.
    /// </summary>
    public void Back()
    {
        if (gameStarting || leaving) return;
        var p = menuPanels;
        if (p.EnoughMoney is not null && p.EnoughMoney.activeSelf) p.EnoughMoney.SetActive(false);
        else if (p.Settings is not null && p.Settings.activeSelf) SettingActive(false);
        else if (activePanel != MenuScreen.MainMenu)
        {
            // This has to come before CurrentPanel, which activates the rim palette again for the
            // main panel; in the reverse order the palette would end up hidden.
            OutCustomizeVehicle();
            CurrentPanel(MenuScreen.MainMenu);
        }
        else
        {
            // Keeps another press from asking for the garage again before the scene has changed.
            leaving = true;
            GarageReturn.ToStartPage();
        }
    }
}
