using CircuitWorkshop.Circuits.Controls;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.State;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Art.Parts;

/// <summary>The model of each catalogue component as it looks on its own, and the chips by name.</summary>
public static class ComponentModels
{
    /// <summary>Builds the stand-alone model of a catalogue component (index 0..12) under a parent.</summary>
    public static GameObject Build(int catalogueIndex, Transform parent) => (GlobalValues.ComponentID)catalogueIndex switch
    {
        GlobalValues.ComponentID.Supply => ShowingReadout(SupplyModel.Build(parent)),
        GlobalValues.ComponentID.BreadBoard => BreadBoardModel.Build(parent),
        GlobalValues.ComponentID.Transister => TransistorModel.Build(parent),
        GlobalValues.ComponentID.LED => Glowing(LedModel.BuildLoose(parent, "LED", PartColors.LedRed)),
        GlobalValues.ComponentID.JumperWires => JumperWireModel.BuildBundle(parent),
        GlobalValues.ComponentID.ArduinoNano => ArduinoNanoModel.Build(parent),
        GlobalValues.ComponentID.DisplayST7735 => TftDisplayModel.Build(parent),
        GlobalValues.ComponentID.SevenSegmentdisplay => SevenSegmentModel.Build(parent),
        GlobalValues.ComponentID.IC7447 => Ic7447(parent),
        GlobalValues.ComponentID.IC74HC595 => Ic74HC595(parent),
        GlobalValues.ComponentID.TactileSwitch => TactileSwitchModel.Build(parent),
        GlobalValues.ComponentID.Potentiometer => PotentiometerModel.Build(parent),
        GlobalValues.ComponentID.DIPSwitch4bit => DipSwitchModel.Build(parent),
        _ => throw new ArgumentOutOfRangeException(nameof(catalogueIndex), catalogueIndex, "Catalogue indices run from 0 to 12."),
    };

    /// <summary>The BCD to seven-segment decoder.</summary>
    public static GameObject Ic7447(Transform parent, string name = "IC 7447") => DipChipModel.Build(parent, name, "SN74LS47N", "HLF 2215");

    /// <summary>The 8-bit shift register.</summary>
    public static GameObject Ic74HC595(Transform parent, string name = "IC 74HC595") => DipChipModel.Build(parent, name, "74HC595N", "TI 238 E4");

    // A softly lit lens reads as an LED at a glance, where an unlit one looks like a dark bead.
    private static GameObject Glowing(GameObject led)
    {
        led.GetComponent<MeshRenderer>()!.Material!.EmissionColor = new Color(0.45f, 0.05f, 0.03f);
        return led;
    }

    private static GameObject ShowingReadout(GameObject supply)
    {
        supply.Transform.Find("Readout")?.GameObject.SetActive(true);
        return supply;
    }
}
