namespace Jadde.Game.Garage;

/// <summary>Turns its object at a constant speed per physics step (the garage turntable).</summary>
public sealed class RotateObject : Behaviour
{
    public float rot_speed_x;
    public float rot_speed_y;
    public float rot_speed_z;
    public bool local;

    protected override void FixedUpdate() =>
        transform.Rotate(new Vector3(rot_speed_x, rot_speed_y, rot_speed_z) * Time.fixedDeltaTime, local ? Space.Self : Space.World);
}
