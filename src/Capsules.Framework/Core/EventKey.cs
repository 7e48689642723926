using System.Runtime.CompilerServices;

namespace Capsules.Framework.Core;

internal static class EventKey
{
    /// <summary>The id of an enumeration key, read without boxing.</summary>
    public static int ToInt<TEnum>(TEnum key) where TEnum : struct, Enum => Unsafe.SizeOf<TEnum>() switch
    {
        1 => Unsafe.As<TEnum, byte>(ref key),
        2 => Unsafe.As<TEnum, short>(ref key),
        4 => Unsafe.As<TEnum, int>(ref key),
        _ => (int)Unsafe.As<TEnum, long>(ref key),
    };
}
