using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;

namespace Jadde.Platform.Vehicles;

public partial class PlayerVehicle
{
    private float appliedSteer;

    private void ApplySteering()
    {
        bool drift = settings.behaviorType == DrivingPreset.Drift;
        float atRest = steerAngle + (drift ? 8f : 0f);
        float lockAngle = Mathf.Lerp(atRest, highSpeedSteerAngle, speed / MathF.Max(highSpeedSteerAngleAtSpeed, 1f));
        appliedSteer = steerInput * lockAngle;
        if (drift && speed > 15f)
        {
            // Drift preset: the front wheels lean into the slide, as a driver counter-steers.
            Vector3 local = transform.InverseTransformDirection(rigid!.velocity);
            float slideAngle = MathF.Atan2(local.X, MathF.Abs(local.Z)) * Mathf.Rad2Deg;
            appliedSteer = Math.Clamp(appliedSteer + slideAngle * counterSteering, -atRest, atRest);
        }
        foreach (var w in wheels)
            if (w.canSteer && w.wheelCollider is { } c) c.steerAngle = appliedSteer;
    }

    /// <summary>Sideways grip by preset: the racing preset firms the rear, the drift preset loosens it, and the handbrake loosens it further.</summary>
    private void ApplyGripPreset()
    {
        bool drift = settings.behaviorType == DrivingPreset.Drift;
        foreach (var w in wheels)
        {
            var c = w.wheelCollider;
            if (c is null) continue;
            w.CaptureCurves();
            float factor = 1f;
            if (!w.isFront)
            {
                // Racing: the rear holds a little harder than the front, so the car runs wide at the limit instead of spinning.
                factor *= drift ? 0.78f : 1.15f;
                if (w.canHandbrake && handbrakeInput > 0.1f) factor *= drift ? 0.5f : 0.7f;
            }
            var side = w.baseSideways;
            side.stiffness *= factor;
            var current = c.sidewaysFriction;
            if (current.stiffness != side.stiffness) c.sidewaysFriction = side;
        }
    }

    private void ApplyBodyForces(float dt)
    {
        var rb = rigid!;
        Vector3 up = transform.up;
        Vector3 v = rb.velocity;
        float v2 = v.LengthSquared();
        if (isGrounded && v2 > 0f) rb.AddForce(-up * (downForce * v2));
        if (v2 > 0.01f) rb.AddForce(-Vector3.Normalize(v) * (airDrag * v2));
        AntiRoll(true, antiRollFrontHorizontal);
        AntiRoll(false, antiRollRearHorizontal);
        Stabilise();
    }

    /// <summary>An anti-roll bar: the more compressed side of an axle lifts, the other is pulled down.</summary>
    private void AntiRoll(bool front, float stiffness)
    {
        if (stiffness <= 0f) return;
        VehicleWheel? left = null, right = null;
        foreach (var w in wheels)
        {
            if (w.isFront != front || w.wheelCollider is null) continue;
            if (w.isLeft) left ??= w;
            else right ??= w;
        }
        if (left is null || right is null) return;
        var l = left.wheelCollider!;
        var r = right.wheelCollider!;
        float travelL = l.isGrounded ? l.suspensionCompression / MathF.Max(l.suspensionDistance, 1e-3f) : 0f;
        float travelR = r.isGrounded ? r.suspensionCompression / MathF.Max(r.suspensionDistance, 1e-3f) : 0f;
        float force = (travelL - travelR) * stiffness;
        Vector3 up = transform.up;
        if (l.isGrounded) rigid!.AddForceAtPosition(up * force, l.transform.position);
        if (r.isGrounded) rigid!.AddForceAtPosition(up * -force, r.transform.position);
    }

    /// <summary>
    /// ESP: in the racing preset, turns back yaw beyond what the steering asks for. In the drift preset
    /// only a spin is caught: yaw beyond <see cref="maxDriftYawRate"/> is turned back.
    /// </summary>
    private void Stabilise()
    {
        ESPAct = false;
        if (settings.behaviorType == DrivingPreset.Drift)
        {
            DriftAssist();
            return;
        }
        if (!ESP || settings.behaviorType != DrivingPreset.Racing || handbrakeInput > 0.1f || !isGrounded || speed < 25f) return;
        float wheelBase = WheelBase();
        if (wheelBase <= 0f) return;
        Vector3 up = transform.up;
        float yaw = Vector3.Dot(rigid!.angularVelocity, up);
        float expected = forwardSpeed / 3.6f * MathF.Tan(appliedSteer * Mathf.Deg2Rad) / wheelBase;
        float excess = yaw - expected;
        const float Allowed = 0.25f;
        if (MathF.Abs(excess) <= Allowed || MathF.Sign(excess) != MathF.Sign(yaw)) return;
        float correction = (MathF.Abs(excess) - Allowed) * MathF.Sign(excess);
        rigid.AddTorque(up * (-correction * 3f), ForceMode.Acceleration);
        ESPAct = true;
    }

    /// <summary>Drift preset: a spin is caught, and a sliding car's path follows its nose.</summary>
    private void DriftAssist()
    {
        if (!isGrounded || speed < 15f) return;
        var rb = rigid!;
        Vector3 up = transform.up;
        float spin = Vector3.Dot(rb.angularVelocity, up);
        if (MathF.Abs(spin) > maxDriftYawRate)
            rb.AddTorque(up * (-(spin - MathF.Sign(spin) * maxDriftYawRate) * 25f), ForceMode.Acceleration);
        // While it slides, the car's path bends after its nose, so a drift carves an arc instead of skating on.
        Vector3 v = rb.velocity;
        Vector3 flat = v - up * Vector3.Dot(v, up);
        Vector3 nose = transform.forward;
        nose = Vector3.Normalize(nose - up * Vector3.Dot(nose, up)) * (Vector3.Dot(flat, nose) >= 0f ? 1f : -1f);
        if (driftingNow) rb.AddForce((nose * flat.Length() - flat) * driftAssist, ForceMode.Acceleration);
        return;
    }

    private float WheelBase()
    {
        float front = 0f, rear = 0f;
        int nf = 0, nr = 0;
        foreach (var w in wheels)
        {
            float z = transform.InverseTransformPoint(w.transform.position).Z;
            if (w.isFront) { front += z; nf++; }
            else { rear += z; nr++; }
        }
        return nf > 0 && nr > 0 ? front / nf - rear / nr : 0f;
    }

    /// <summary>The drift measures: the rear tyres' sideways sliding.</summary>
    private void MeasureDrift()
    {
        float strongest = 0f, sum = 0f;
        int n = 0;
        foreach (var w in wheels)
        {
            if (w.isFront || w.wheelCollider is null || !w.wheelCollider.GetGroundHit(out WheelHit hit)) continue;
            if (MathF.Abs(hit.sidewaysSlip) > MathF.Abs(strongest)) strongest = hit.sidewaysSlip;
            sum += hit.sidewaysSlip;
            n++;
        }
        // A car at a crawl does not drift, however its tyres point.
        driftingNow = speed > 5f && MathF.Abs(strongest) > 0.25f;
        driftAngle = n > 0 && speed > 10f ? 0.75f * (sum / n) : 0f;
    }

    private void UpdateSounds()
    {
        if (engineSound is not null)
        {
            if (!engineSound.loop) engineSound.loop = true;
            float revs = Mathf.Clamp01(engineRPM / MathF.Max(maxEngineRPM, 1f));
            engineSound.pitch = Mathf.Lerp(0.6f, 2.1f, revs);
            engineSound.volume = engineRunning ? Mathf.Lerp(0.35f, 1f, throttleInput) : 0f;
            if (engineRunning && !engineSound.isPlaying) engineSound.Play();
            else if (!engineRunning && engineSound.isPlaying) engineSound.Stop();
        }
        if (skidSound is not null)
        {
            float skid = 0f;
            foreach (var w in wheels) skid = MathF.Max(skid, w.skid);
            if (!skidSound.loop) skidSound.loop = true;
            skidSound.volume = skid;
            if (skid > 0.05f && !skidSound.isPlaying) skidSound.Play();
            else if (skid <= 0.05f && skidSound.isPlaying) skidSound.Stop();
        }
    }
}
