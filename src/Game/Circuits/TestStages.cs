using Engine.Core;

namespace CircuitWorkshop.Circuits;

/// <summary>Puts each circuit's test stage on its level object.</summary>
public static class TestStages
{
    /// <summary>Adds the test stage of a level (0 to 4) to its level object.</summary>
    public static void Attach(GameObject level, int number)
    {
        switch (number)
        {
            case 0: level.AddComponent<Level0>(); break;
            case 1: level.AddComponent<Level1>(); break;
            case 2: level.AddComponent<Level2>(); break;
            case 3: level.AddComponent<Level3>(); break;
            case 4: level.AddComponent<Level4>(); break;
        }
    }
}
