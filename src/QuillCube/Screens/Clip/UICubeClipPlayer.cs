using System.Globalization;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Screens.Clip;

/// <summary>
/// Plays a clip on the 3D cube like a video: each step waits, then turns one layer. A half turn is two quarter
/// steps, or one step when the player asks for half turns as one step. It can be paused, stepped, dragged along
/// its slider, jumped by its subtitles and sped up or slowed down. A jump asked for while the view is flipping
/// (when the engine takes no turn) waits for the flip to end and is then made.
/// </summary>
public sealed class UICubeClipPlayer : Behaviour
{
    public SceneObject? playButton;
    public SceneObject? pauseButton;
    /// <summary>Shows the current step and the number of steps as "n / N".</summary>
    public Label? currentStep;
    public Label? totalStep;
    public Slider? slider;
    /// <summary>Seconds of one turn at normal speed.</summary>
    public float rotateTime = 0.8f;
    /// <summary>Seconds of the pause before each turn at normal speed.</summary>
    public float waitTime = 0.8f;
    public UISubtitleDisplay? subtitleDisplay;
    public UISpeedPanel? speedPanel;

    CubeClip? _clip;
    IReadOnlyList<CubeOperation> _operations = [];
    int _currentStep;
    int _shownStep = -1;
    int _totalSteps;
    float _playSpeed = 1f;
    bool _playing;
    float _stepInteval;
    float _waitInteval;
    float _timer;
    bool _waitingToRotate;
    float _progressStart;
    bool _draggingHandle;
    bool _shouldPlayAfterDrag;
    CubeRotation? _cubeRotation;
    int _pendingJump = -1;
    bool _halfTurnAsOneStep;

    /// <summary>Number of turns applied to the cube.</summary>
    public int CurrentStep => _currentStep;

    public int TotalSteps => _totalSteps;

    public bool IsPlaying => _playing;

    public float PlaySpeed => _playSpeed;

    public float StepInterval => _stepInteval;

    /// <summary>The step a jump waits to go to while the view flips, or −1.</summary>
    public int PendingJump => _pendingJump;

    public CubeClip? Clip => _clip;

    /// <summary>Whether a half turn (R2) is one step; else it is two quarter steps.</summary>
    public bool HalfTurnAsOneStep => _halfTurnAsOneStep;

    /// <summary>Steps through half turns as one step or as two; a loaded clip goes back to its start with its new steps.</summary>
    public void SetHalfTurnAsOneStep(bool oneStep)
    {
        if (oneStep == _halfTurnAsOneStep)
            return;
        _halfTurnAsOneStep = oneStep;
        if (_clip is null)
            return;
        ReturnToStart();
        LoadClip(_clip, _cubeRotation);
    }

    /// <summary>The turns the player steps through: the clip's own, with each half turn as one or two steps.</summary>
    public static IReadOnlyList<CubeOperation> StepsOf(CubeClip clip, bool halfTurnAsOneStep) =>
        halfTurnAsOneStep ? clip.Operations : CubeClip.ConvertStringToOperations(CubeClip.ConvertHtmStringToQtmString(clip.Maneuver));

    protected override void OnCreate()
    {
        if (subtitleDisplay is not null)
            subtitleDisplay.onStepRequested += JumpToStep;
        if (speedPanel is not null)
            speedPanel.onSpeedChanged += OnSpeedChanged;
    }

    protected override void OnDestroy()
    {
        if (subtitleDisplay is not null)
            subtitleDisplay.onStepRequested -= JumpToStep;
        if (speedPanel is not null)
            speedPanel.onSpeedChanged -= OnSpeedChanged;
    }

    public void LoadClip(CubeClip clip, CubeRotation? cubeRotation)
    {
        _cubeRotation = cubeRotation;
        _clip = clip;
        _operations = clip.Maneuver.Trim().Length == 0 ? [] : StepsOf(clip, _halfTurnAsOneStep);
        _totalSteps = _operations.Count;
        _pendingJump = -1;
        _timer = 0f;
        _waitingToRotate = true;
        _progressStart = 0f;
        _currentStep = 0;
        ShowStepNumber(0);
        if (totalStep is not null)
            totalStep.Text = _totalSteps.ToString(CultureInfo.InvariantCulture);
        if (slider is not null)
        {
            slider.MinValue = 0f;
            slider.MaxValue = _totalSteps;
            slider.SetValueWithoutNotify(0f);
        }
        SetPlaySpeed(speedPanel?.GetSpeed() ?? 1f);
        SetPlayingState(false);
        JumpToStep(0);
        subtitleDisplay?.LoadSteps(_operations);
        subtitleDisplay?.JumpToStep(0);
    }

    public void Play()
    {
        if (_totalSteps == 0 || _playing)
            return;
        if (ReachClipEnd())
            JumpToStep(0);
        SetPlayingState(true);
        _waitingToRotate = true;
        _timer = 0f;
    }

    public void Pause()
    {
        if (_playing)
            SetPlayingState(false);
    }

    public void TogglePlay()
    {
        if (_playing)
            Pause();
        else
            Play();
    }

    public bool ReachClipEnd() => _currentStep >= _totalSteps;

    public void SetPlaySpeed(float speed)
    {
        _playSpeed = speed;
        var turnTime = rotateTime / speed;
        if (_cubeRotation.Exists())
        {
            _cubeRotation.animationTime = turnTime;
            turnTime = _cubeRotation.animationTime;
        }
        _waitInteval = waitTime / speed;
        _stepInteval = _waitInteval + turnTime;
    }

    /// <summary>
    /// Turns the cube at once to the state after <paramref name="step"/> turns; steps outside the clip are ignored.
    /// The playing state is kept: a playing clip goes on from there after the pause.
    /// </summary>
    public void JumpToStep(int step)
    {
        if (step < 0 || step > _totalSteps)
            return;
        if (_cubeRotation.Exists() && _cubeRotation.IsRotatingWholeCube)
        {
            // The engine takes no turn during a flip; the latest jump asked for is made when the flip is over.
            _pendingJump = step;
            return;
        }
        _pendingJump = -1;
        if (step == _currentStep)
            return;
        if (_cubeRotation.Exists())
        {
            if (_cubeRotation.IsRotating())
                _cubeRotation.FinishRotation();
            while (_currentStep < step && _cubeRotation.RotateByOperation(_operations[_currentStep], false))
                _currentStep++;
            while (_currentStep > step && _cubeRotation.RotateByReverseOperation(_operations[_currentStep - 1], false))
                _currentStep--;
        }
        _waitingToRotate = true;
        _timer = 0f;
        _progressStart = _currentStep;
        ShowStepNumber(_currentStep);
        slider?.SetValueWithoutNotify(_currentStep);
        subtitleDisplay?.JumpToStep(_currentStep);
    }

    /// <summary>Puts the cube back to the clip's start at once, completing a view flip first (the page is left).</summary>
    public void ReturnToStart()
    {
        Pause();
        if (_cubeRotation.Exists() && _cubeRotation.targetCube is { } cube)
            Tweens.KillAll(cube, complete: true);
        JumpToStep(0);
    }

    public void Event_OnSliderChanged(float progress)
    {
        if (_draggingHandle)
            ShowStepNumber(NearestStep(progress));
    }

    public void Event_OnSliderPointerDown()
    {
        _shouldPlayAfterDrag = _playing;
        Pause();
        _draggingHandle = true;
        if (slider is not null)
            ShowStepNumber(NearestStep(slider.Value));
    }

    public void Event_OnSliderPointerUp()
    {
        if (!_draggingHandle)
            return;
        _draggingHandle = false;
        JumpToStep(NearestStep(slider?.Value ?? _currentStep));
        // A release on the current step moves nothing; the handle still snaps back to it.
        if (_pendingJump < 0)
        {
            slider?.SetValueWithoutNotify(_currentStep);
            ShowStepNumber(_currentStep);
        }
        if (_shouldPlayAfterDrag && !ReachClipEnd())
            Play();
    }

    public override FrameRate Animation => _playing || _pendingJump >= 0 || (_cubeRotation.Exists() && _cubeRotation.IsRotating()) ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (_pendingJump >= 0 && !(_cubeRotation.Exists() && _cubeRotation.IsRotatingWholeCube))
            JumpToStep(_pendingJump);
        if (!_draggingHandle && _cubeRotation.Exists() && !_cubeRotation.IsRotating())
            ShowStepNumber(_currentStep);
        if (!_playing)
            return;
        var t = _stepInteval > 0f ? _timer / _stepInteval : 1f;
        slider?.SetValueWithoutNotify(_progressStart + Math.Clamp(t, 0f, 1f));
        subtitleDisplay?.UpdateStepAnimated((int)_progressStart, t);
        _timer += Time.DeltaTime;
        if (_waitingToRotate && _timer >= _waitInteval)
        {
            DoCurrentStep();
            _waitingToRotate = false;
        }
        if (_timer >= _stepInteval)
        {
            _waitingToRotate = true;
            _timer = 0f;
            _progressStart = _currentStep;
            if (_currentStep >= _totalSteps)
                SetPlayingState(false);
        }
    }

    void DoCurrentStep()
    {
        if (!_cubeRotation.Exists() || _currentStep >= _totalSteps)
            return;
        if (_cubeRotation.IsRotating())
            _cubeRotation.FinishRotation();
        // The counter moves on when the turn has ended (see OnUpdate), not as it starts.
        if (_cubeRotation.RotateByOperation(_operations[_currentStep], true))
            _currentStep++;
    }

    void SetPlayingState(bool state)
    {
        _playing = state;
        pauseButton?.SetActive(state);
        playButton?.SetActive(!state);
    }

    void OnSpeedChanged(float speed) => SetPlaySpeed(speed);

    void ShowStepNumber(int step)
    {
        if (currentStep is null || step == _shownStep)
            return;
        _shownStep = step;
        currentStep.Text = step.ToString(CultureInfo.InvariantCulture);
    }

    int NearestStep(float progress) => Math.Clamp((int)MathF.Round(progress), 0, _totalSteps);
}
