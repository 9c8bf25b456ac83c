namespace Durnax.Game.Art.Effects;

/// <summary>The short-lived effects of a match: hits, explosions, and props that fall apart.</summary>
public enum NewEffectType
{
    NONE = 0,
    COLLISION_BULLET_PLAYER = 1,
    EXPLOSION_FINISH_MOVE_NORMAL = 2,
    EXPLOSION_BULLET_0f = 3,
    COLLISION_BULLET_ENV = 4,
    EXPLOSION_BULLET_1c = 5,
    EXPLOSION_SUPERROCKET = 6,
    EXPLOSION_BULLET_4a = 7,
    BUSH_SPOUT = 8,
    BOX_DESTROY = 9,
    EXPLOSION_BULLET_5c = 10,
    EXPLOSION_CRYSTAL = 51,
    EXPLOSION_SMALL_BOX = 52,
    EXPLOSION_PURPLE_MUSHROOM = 54,
    EXPLOSION_RED_MUSHROOM = 55,
    EXPLOSION_GLOW_FLOWER = 56,
    EXPLOSION_CACTUS = 57,
    EXPLOSION_BONE = 58,
}
