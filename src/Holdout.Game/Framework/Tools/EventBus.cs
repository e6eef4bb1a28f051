using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>Hears one type of bus event. A class may hear several types.</summary>
public interface EventListener<T> where T : struct
{
    void OnEvent(T e);
}

/// <summary>
/// The typed event bus. Raising is synchronous: every listener of the event's exact type is
/// called before <see cref="TriggerEvent{T}"/> returns, the last registered first, each with its
/// own copy of the event. Listeners may raise events, add or remove listeners while an event is
/// being raised: a listener removed meanwhile is not called, one added meanwhile waits for the
/// next raise. Raising allocates nothing.
///
/// Listener lists live per thread (each test world runs on its own thread) and are emptied when
/// a new world is created.
/// </summary>
public static class EventBus
{
    public static void AddListener<T>(EventListener<T> listener) where T : struct => Channel<T>.Add(listener);

    /// <summary>Removing a listener that is not registered does nothing.</summary>
    public static void RemoveListener<T>(EventListener<T> listener) where T : struct => Channel<T>.Remove(listener);

    public static void TriggerEvent<T>(T e) where T : struct => Channel<T>.Raise(e);

    public static int ListenerCount<T>() where T : struct => Channel<T>.Count;

    static class Channel<T> where T : struct
    {
        [ThreadStatic] static List<EventListener<T>?>? t_listeners;
        [ThreadStatic] static int t_raiseDepth;
        [ThreadStatic] static bool t_hasHoles;

        static Channel() => World.RegisterStaticReset(() => t_listeners?.Clear());

        static List<EventListener<T>?> Listeners => t_listeners ??= new List<EventListener<T>?>();

        public static int Count
        {
            get
            {
                int n = 0;
                foreach (var l in Listeners) if (l is not null) n++;
                return n;
            }
        }

        public static void Add(EventListener<T> listener)
        {
            ArgumentNullException.ThrowIfNull(listener);
            Listeners.Add(listener);
        }

        public static void Remove(EventListener<T> listener)
        {
            var list = Listeners;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (!ReferenceEquals(list[i], listener)) continue;
                if (t_raiseDepth > 0)
                {
                    list[i] = null;
                    t_hasHoles = true;
                }
                else list.RemoveAt(i);
                return;
            }
        }

        public static void Raise(T e)
        {
            var list = Listeners;
            t_raiseDepth++;
            try
            {
                for (int i = list.Count - 1; i >= 0; i--)
                {
                    if (i >= list.Count) continue;
                    var listener = list[i];
                    if (listener is null) continue;
                    try { listener.OnEvent(e); }
                    catch (Exception ex) { Log.Exception(ex, listener); }
                }
            }
            finally
            {
                if (--t_raiseDepth == 0 && t_hasHoles)
                {
                    list.RemoveAll(static l => l is null);
                    t_hasHoles = false;
                }
            }
        }
    }
}
