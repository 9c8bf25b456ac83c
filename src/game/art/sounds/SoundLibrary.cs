using Durnax.Engine.Sound;

namespace Durnax.Game.Art.Sounds;

/// <summary>Every effect and tune, for checking and exporting them.</summary>
public static class SoundLibrary
{
    public static IEnumerable<SoundClip> All => new[] { typeof(Sfx), typeof(Music) }
        .SelectMany(type => type.GetFields())
        .Select(member => member.GetValue(null))
        .SelectMany(value => value as IEnumerable<SoundClip> ?? [(SoundClip)value!]);
}
