namespace TALVIR_2;

/// <summary>The causes of death. There is no 0: every fatal move names one of these.</summary>
public enum BadEnd
{
    EXPLOSION = 1,
    EXPLOSION_SENSOR = 2,
    POISON_GAS = 3,
    POISON_CANDY = 4,
    ELECTROSHOCK = 5,
    FALL = 6,
    SUFFOCATION = 7,
    CRASH = 8,
    PRESSURE = 9,
    PREDATION = 10,
    TIME_BOMB = 11,
}
