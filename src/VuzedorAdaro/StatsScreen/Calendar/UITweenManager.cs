using VuzedorAdaro.Platform;

namespace VuzedorAdaro.StatsScreen.Calendar;

/// <summary>Moves colours to their targets, one tween for each element. It asks for frames only while one runs.</summary>
public sealed class UITweenManager(FrameLoop loop, ILog log)
{
    private readonly List<UIItem> _tweeningItems = [];
    private Routine? _frames;

    /// <summary>Replaces a running tween of the element. With a duration of 0 the colour is set at once.</summary>
    public void ForceTween(Tintable element, Rgba to, double duration = 0, Action? onComplete = null)
    {
        CancelTween(element);
        if (duration > 0)
        {
            Tween(element, to, duration, onComplete);
            return;
        }

        element.Color = to;
        onComplete?.Invoke();
    }

    /// <summary>Starts a tween, unless the element has one running.</summary>
    public void Tween(Tintable element, Rgba to, double duration, Action? onComplete = null)
    {
        if (_tweeningItems.Exists(item => item.Element == element))
        {
            log.Info("Item is already tweening");
            return;
        }

        _tweeningItems.Add(new UIItem(element, to, duration, () => CancelTween(element, onComplete)));
        _frames ??= loop.EveryFrame(Update);
    }

    /// <summary>Leaves the element in the colour it has reached. The tween's own action is dropped.</summary>
    public void CancelTween(Tintable element, Action? onComplete = null)
    {
        _tweeningItems.RemoveAll(item => item.Element == element);
        onComplete?.Invoke();
    }

    private void Update(double deltaTime)
    {
        // Completing items change the list on the way; each that is in it gets one step.
        var stepped = new HashSet<UIItem>();
        while (_tweeningItems.Find(item => !stepped.Contains(item)) is { } next)
        {
            stepped.Add(next);
            next.Update(deltaTime);
        }

        if (_tweeningItems.Count == 0)
        {
            _frames?.Cancel();
            _frames = null;
        }
    }

    private sealed class UIItem(Tintable element, Rgba target, double duration, Action onComplete)
    {
        // Six frames of a sixtieth of a second add up to a hair less than a tenth.
        private const double Slack = 1e-5;

        private readonly Rgba _from = element.Color;
        private double _elapsed;

        public Tintable Element => element;

        public void Update(double deltaTime)
        {
            _elapsed += deltaTime;
            var isDone = _elapsed + Slack >= duration;
            if (isDone)
                onComplete();
            element.Color = isDone ? target : _from.Toward(target, _elapsed / duration);
        }
    }
}
