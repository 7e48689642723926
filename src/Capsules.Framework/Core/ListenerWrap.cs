using Capsules.Engine;

namespace Capsules.Framework.Core;

public sealed partial class GameEventMgr
{
    /// <summary>
    /// The listeners of one (layer, id). A listener removed while the list is being fired leaves an empty
    /// slot until the outermost dispatch ends, so removing oneself or others never skips anyone, and a
    /// listener added meanwhile is appended and reached by the same dispatch.
    /// </summary>
    public sealed class ListenerWrap
    {
        readonly Log log;
        List<OnEvent?>? mEventList;
        int firing;
        bool hasHoles;

        internal ListenerWrap(Log log) => this.log = log;

        /// <summary>False when an equal listener (same method on the same target) is already in the list.</summary>
        public bool Add(OnEvent listener)
        {
            mEventList ??= new List<OnEvent?>();
            if (IndexOf(listener) >= 0) return false;
            mEventList.Add(listener);
            return true;
        }

        public void Remove(OnEvent listener)
        {
            int i = IndexOf(listener);
            if (i < 0) return;
            if (firing > 0)
            {
                mEventList![i] = null;
                hasHoles = true;
            }
            else mEventList!.RemoveAt(i);
        }

        /// <summary>Calls every listener in order; false only when nothing was ever added.</summary>
        public bool Fire(int key, object[] param)
        {
            var list = mEventList;
            if (list == null) return false;
            firing++;
            try
            {
                for (int i = 0; i < list.Count; i++)
                {
                    var listener = list[i];
                    if (listener == null) continue;
                    try { listener(key, param); }
                    catch (Exception e) { log.Error($"Event {key} listener {listener.Method.Name} failed: {e}"); }
                }
            }
            finally
            {
                if (--firing == 0 && hasHoles)
                {
                    list.RemoveAll(static l => l == null);
                    hasHoles = false;
                }
            }
            return true;
        }

        int IndexOf(OnEvent listener)
        {
            if (mEventList == null) return -1;
            for (int i = 0; i < mEventList.Count; i++)
                if (mEventList[i] is { } l && l.Equals(listener)) return i;
            return -1;
        }
    }
}
