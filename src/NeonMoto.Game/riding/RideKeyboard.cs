using NeonMoto.Engine;

namespace NeonMoto.Game.Riding;

/// <summary>
/// Keys press the bike's control buttons: Up/W throttle, Down/S brake, Left/A lean back, Right/D lean
/// forward. Only a key's press and release write a flag, so on-screen buttons may write them too.
/// It sits before the controller on the bike, so the flags are set before the controller reads them.
/// </summary>
public sealed class RideKeyboard : Component
{
    private Motorcycle_Controller? _bike;

    protected override void Start() => _bike = GetComponent<Motorcycle_Controller>();

    protected override void Update()
    {
        if (!_bike.IsLive()) return;
        Map(KeyCode.UpArrow, KeyCode.W, ref _bike.isAccBtn);
        Map(KeyCode.DownArrow, KeyCode.S, ref _bike.isBrakeBtn);
        Map(KeyCode.LeftArrow, KeyCode.A, ref _bike.isLeftBtn);
        Map(KeyCode.RightArrow, KeyCode.D, ref _bike.isRightBtn);
    }

    private static void Map(KeyCode a, KeyCode b, ref bool flag)
    {
        if (Input.GetKeyDown(a) || Input.GetKeyDown(b)) flag = true;
        else if ((Input.GetKeyUp(a) || Input.GetKeyUp(b)) && !Input.GetKey(a) && !Input.GetKey(b)) flag = false;
    }
}
