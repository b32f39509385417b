namespace VuzedorAdaro.Platform;

/// <summary>
/// What every feature is built on: the data folder, the device, the frame loop, the toast and the panes. It keeps the
/// components that the frame loop drives in the order in which the features made them.
/// </summary>
public sealed class Ground
{
    private readonly List<ISceneComponent> _components = [];
    private readonly List<string> _notices;

    public Ground(DataFolder data, Device device)
    {
        (Database, Preferences, Settings, Log, _notices, Device) = (data.Database, data.Preferences, data.Settings, data.Log, [.. data.Notices], device);
        NoticesRead = data.NoticesRead;
        Clock = new Clock(device.Time, device.Culture);
        Loop = new FrameLoop(device.Time, device.Post, Log);
        Preferences.KeepSaved(Loop);
        Toast = new Toast(Loop, Log);
        Panes = new Panes(Toast, Log);
        Discard = new DiscardQuestion(Panes);
    }

    public Database Database { get; }

    public Preferences Preferences { get; }

    public AppSettings Settings { get; }

    public ILog Log { get; }

    /// <summary>What the data folder could not use at this start, and what the components could not do as they were made.</summary>
    public IReadOnlyList<string> Notices => _notices;

    /// <summary>The user has closed those notices, which are then not given again for the same files.</summary>
    public Action NoticesRead { get; }

    public Device Device { get; }

    public IRandomSource Random => Device.Random;

    public Clock Clock { get; }

    public FrameLoop Loop { get; }

    public Toast Toast { get; }

    public Panes Panes { get; }

    /// <summary>The one question that every editor asks before it drops unsaved work.</summary>
    public DiscardQuestion Discard { get; }

    public IReadOnlyList<ISceneComponent> Components => _components;

    /// <summary>Adds to the <see cref="Notices"/>, which the user is given once the app has started.</summary>
    public void Tell(string notice) => _notices.Add(notice);

    /// <summary>Has the frame loop drive the component, after those added before it.</summary>
    public T Add<T>(T component) where T : ISceneComponent
    {
        _components.Add(component);
        return component;
    }
}
