using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Navigation;

public sealed partial class NavigationSystem
{
    private const float LookAhead = 1.5f;
    private const float Personal = 0.05f;
    private Vector2[] _pos = Array.Empty<Vector2>();
    private Vector2[] _next = Array.Empty<Vector2>();
    private Vector2[] _desired = Array.Empty<Vector2>();
    private bool[] _moving = Array.Empty<bool>();

    // Metres: how near a corner the next one is looked for, and how far off its leg an agent may be
    // pushed before a wall hiding its corner makes it plan again.
    private const float CornerSight = 2f;
    private const float OffLegReplan = 0.2f;

    // Agents sorted by X (a sweep): pairs are only looked at within a window, so a crowd costs about
    // its neighbours, not its square. Kept from frame to frame, where it is nearly sorted already.
    private const float AvoidRange = 4f;
    private int[] _order = Array.Empty<int>();
    private int[] _rank = Array.Empty<int>();
    private int _orderCount = -1;
    private float _maxRadius;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private void StepAgents(World world)
    {
        float dt = world.Time.DeltaTime;
        int n = _agents.Count;
        if (n == 0 || dt <= 0f) return;
        if (_pos.Length < n)
        {
            int cap = Math.Max(n, _pos.Length * 2);
            _pos = new Vector2[cap]; _next = new Vector2[cap]; _desired = new Vector2[cap]; _moving = new bool[cap];
            _order = new int[cap]; _rank = new int[cap];
            _orderCount = -1;
        }
        _maxRadius = 0f;
        for (int i = 0; i < n; i++)
        {
            _pos[i] = Flat(_agents[i].Transform.Position);
            _maxRadius = MathF.Max(_maxRadius, _agents[i].Radius);
        }
        SortByX(n);

        for (int i = 0; i < n; i++)
        {
            var a = _agents[i];
            var p = a.Transform.Position;
            // Someone placed the object elsewhere: plan again from where it stands.
            if (a.HasLastWritten && NavAgent.Flat(p, a.LastWritten) > 0.5f) a.NeedsRepath = true;
            if (a.HasPath && (a.NeedsRepath || a.PathVersion != Grid.Version)) a.Plan();
            _desired[i] = Vector2.Zero;
            _moving[i] = a.HasPath && !a.Settled && !a.IsStopped;
            if (_moving[i]) _desired[i] = Seek(a, _pos[i], dt);
            if (a.Settled) _moving[i] = false;
        }

        for (int i = 0; i < n; i++)
        {
            var a = _agents[i];
            if (!_moving[i]) continue;
            _desired[i] = Avoid(i, _desired[i], a);
        }

        for (int i = 0; i < n; i++)
        {
            var a = _agents[i];
            var want = _moving[i] ? _desired[i] : Vector2.Zero;
            var v = Steer(Flat(a.Velocity), want, a.Acceleration * dt, a.AngularSpeed * MathUtil.Deg2Rad * dt);
            if (a.Settled || !a.HasPath) v = Vector2.Zero;
            _next[i] = KeepOnGrid(_pos[i], _pos[i] + v * dt);
        }

        Separate(n);
        HoldBack(n);

        for (int i = 0; i < n; i++)
        {
            var a = _agents[i];
            var from = _pos[i];
            var to = _next[i];
            var old = a.Transform.Position;
            float y = Grid.WorldToCell(new Vector3(to.X, 0f, to.Y), out int cx, out int cz) && Grid.IsWalkable(cx, cz) ? Grid.HeightAt(cx, cz) : old.Y;
            var now = new Vector3(to.X, y, to.Y);
            if (now != old) a.Transform.Position = now;
            var vel = (to - from) / dt;
            a.Velocity = new Vector3(vel.X, 0f, vel.Y);
            a.LastWritten = now;
            a.HasLastWritten = true;
            if (a.UpdateRotation && vel.LengthSquared() > 0.01f && _moving[i])
                a.TurnTowards(new Vector3(vel.X, 0f, vel.Y), a.AngularSpeed * dt);
        }
    }

    // Towards the next corner, braking so as to stop at the end of the path.
    private Vector2 Seek(NavAgent a, Vector2 pos, float dt)
    {
        var corners = a.Corners;
        float reach = MathF.Max(0.1f, a.Speed * dt);
        while (a.CornerIndex < corners.Count - 1 && Vector2.Distance(pos, Flat(corners[a.CornerIndex])) < reach) a.CornerIndex++;
        // Once the corner after the next is in sight, head there: swinging wide of a corner never sends
        // the agent back round it, and crowds pushed off the line rejoin it further on.
        // Only near a corner, which keeps the sight checks few on long legs.
        var here = new Vector3(pos.X, 0f, pos.Y);
        while (a.CornerIndex < corners.Count - 1 && Vector2.Distance(pos, Flat(corners[a.CornerIndex])) < CornerSight &&
               _finder.LineOfSight(Grid, here, corners[a.CornerIndex + 1])) a.CornerIndex++;
        // Pushed off its leg (a crowd in a doorway) to where a wall hides the corner: walking on would only
        // slide along the wall, so plan again from here.
        if (a.CornerIndex > 0 && OffLeg(pos, Flat(corners[a.CornerIndex - 1]), Flat(corners[a.CornerIndex])) > OffLegReplan &&
            Grid.IsWalkable(here) && !_finder.LineOfSight(Grid, here, corners[a.CornerIndex]))
        {
            a.Plan();
            if (!a.HasPath) return Vector2.Zero;
        }
        float remaining = a.RemainingDistance;
        float stop = MathF.Max(a.StoppingDistance, NavAgent.ArriveEpsilon);
        if (remaining <= stop)
        {
            a.Settled = true;
            return Vector2.Zero;
        }
        var target = Flat(corners[Math.Min(a.CornerIndex, corners.Count - 1)]);
        var dir = target - pos;
        float len = dir.Length();
        if (len < 1e-6f) return Vector2.Zero;
        float brake = MathF.Sqrt(2f * MathF.Max(0.1f, a.Acceleration) * MathF.Max(0f, remaining - a.StoppingDistance));
        float speed = MathF.Min(a.Speed, brake);
        // Never plan to step past the last corner within one tick.
        if (a.CornerIndex >= corners.Count - 1) speed = MathF.Min(speed, len / dt);
        return dir / len * speed;
    }

    private static float OffLeg(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        float t = l2 > 1e-12f ? Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    // Steers aside from agents it would meet within the look-ahead; all pass on their right.
    private Vector2 Avoid(int i, Vector2 desired, NavAgent a)
    {
        float speed = desired.Length();
        if (speed < 1e-4f) return desired;
        var dir = desired / speed;
        var right = new Vector2(dir.Y, -dir.X);
        var pos = _pos[i];
        var steer = Vector2.Zero;
        float remaining = a.RemainingDistance;
        var end = Flat(a.PathEnd);
        int n = _agents.Count;
        int lo = _rank[i], hi = lo;
        while (lo > 0 && pos.X - _pos[_order[lo - 1]].X <= AvoidRange) lo--;
        while (hi < n - 1 && _pos[_order[hi + 1]].X - pos.X <= AvoidRange) hi++;
        for (int k = lo; k <= hi; k++)
        {
            int j = _order[k];
            if (j == i) continue;
            var b = _agents[j];
            var rel = _pos[j] - pos;
            float r = a.Radius + b.Radius;
            float reach = MathF.Min(AvoidRange, r + LookAhead * (a.Speed + b.Speed));
            if (MathF.Abs(rel.X) > reach || MathF.Abs(rel.Y) > reach) continue;
            float dist = rel.Length();

            // Reaching one's end beside someone standing at it, or against others already settled round
            // the same end: close enough. Settling instead of pushing is what keeps a crowd at a goal still.
            if (!_moving[j] && dist < r + 0.1f && Vector2.Distance(_pos[j], end) < remaining + 0.05f &&
                (remaining < r + 0.25f || (b.Settled && b.HasPath && Vector2.Distance(Flat(b.PathEnd), end) < 0.5f)))
            {
                a.Settled = true;
                _moving[i] = false;
                return Vector2.Zero;
            }

            var relVel = Flat(b.Velocity) - desired;
            float rv2 = relVel.LengthSquared();
            if (rv2 < 1e-8f) continue;
            float tc = -Vector2.Dot(rel, relVel) / rv2;
            if (tc <= 0f || tc > LookAhead) continue;
            var closest = rel + relVel * tc;
            float miss = closest.Length();
            if (miss >= r + Personal) continue;
            // Someone ahead who is not going anywhere, or a head-on meeting: go round on the right.
            float side = Vector2.Dot(closest, right);
            float sign = MathF.Abs(side) < 1e-3f ? 1f : -MathF.Sign(side);
            float urgency = (1f - tc / LookAhead) * (r + Personal - miss) / (r + Personal);
            steer += right * (sign * speed * 2f * urgency);
            // Slow a little when the meeting is close, so that the turn has room.
            steer -= dir * (speed * 0.5f * urgency);
        }
        var v = desired + steer;
        float l = v.Length();
        return l > a.Speed ? v / l * a.Speed : v;
    }

    // Agents do not overlap: movers give way, those standing still are not pushed, and a push into a
    // wall is taken up by the other side.
    private void Separate(int n)
    {
        float window = PairWindow;
        for (int iter = 0; iter < 6; iter++)
        {
            bool any = false;
            for (int oi = 0; oi < n; oi++)
            {
                int i = _order[oi];
                var a = _agents[i];
                for (int oj = oi + 1; oj < n; oj++)
                {
                    int j = _order[oj];
                    if (_pos[j].X - _pos[i].X > window) break;
                    var b = _agents[j];
                    float r = a.Radius + b.Radius;
                    var d = _next[j] - _next[i];
                    if (MathF.Abs(d.X) >= r || MathF.Abs(d.Y) >= r) continue;
                    float dist2 = d.LengthSquared();
                    if (dist2 >= r * r) continue;
                    float wi = _moving[i] ? 1f : 0f, wj = _moving[j] ? 1f : 0f;
                    if (wi + wj == 0f) continue;
                    float dist = MathF.Sqrt(dist2);
                    // Exactly on top of each other: part along a fixed, per-pair direction.
                    var nrm = dist > 1e-5f ? d / dist : (i & 1) == 0 ? Vector2.UnitX : Vector2.UnitY;
                    float overlap = r - dist;
                    float sum = wi + wj;
                    var wantI = _next[i] - nrm * (overlap * wi / sum);
                    var wantJ = _next[j] + nrm * (overlap * wj / sum);
                    var gotI = wi > 0f ? KeepOnGrid(_next[i], wantI) : _next[i];
                    var gotJ = wj > 0f ? KeepOnGrid(_next[j], wantJ) : _next[j];
                    float rest = r - Vector2.Distance(gotI, gotJ);
                    if (rest > 0f && wj > 0f && gotI != wantI) gotJ = KeepOnGrid(gotJ, gotJ + nrm * rest);
                    else if (rest > 0f && wi > 0f && gotJ != wantJ) gotI = KeepOnGrid(gotI, gotI - nrm * rest);
                    _next[i] = gotI;
                    _next[j] = gotJ;
                    any = true;
                }
            }
            if (!any) break;
        }
    }

    // Where pushing could not part two agents, whoever moved closer goes back to where it stood, so no
    // step ever takes one into another (agents placed overlapping by code are only parted, never pressed).
    private void HoldBack(int n)
    {
        float window = PairWindow;
        for (int guard = 0; guard <= n; guard++)
        {
            bool reverted = false;
            for (int oi = 0; oi < n; oi++)
                for (int oj = oi + 1; oj < n; oj++)
                {
                    int i = _order[oi], j = _order[oj];
                    if (_pos[j].X - _pos[i].X > window) break;
                    if (_next[i] == _pos[i] && _next[j] == _pos[j]) continue;
                    float r = _agents[i].Radius + _agents[j].Radius - 1e-3f;
                    var d = _next[j] - _next[i];
                    if (MathF.Abs(d.X) >= r || MathF.Abs(d.Y) >= r || d.LengthSquared() >= r * r) continue;
                    if (d.Length() >= Vector2.Distance(_pos[i], _pos[j]) - 1e-4f) continue;
                    if (_next[i] != _pos[i]) { _next[i] = _pos[i]; reverted = true; }
                    if (_next[j] != _pos[j]) { _next[j] = _pos[j]; reverted = true; }
                }
            if (!reverted) return;
        }
    }

    // Two bodies can touch after this frame's steps and pushes only if they started this close in X.
    private float PairWindow => 2f * _maxRadius + 1f;

    private void SortByX(int n)
    {
        if (_orderCount != n)
        {
            for (int i = 0; i < n; i++) _order[i] = i;
            _orderCount = n;
        }
        for (int i = 1; i < n; i++)
        {
            int v = _order[i];
            float x = _pos[v].X;
            int j = i - 1;
            while (j >= 0 && _pos[_order[j]].X > x) { _order[j + 1] = _order[j]; j--; }
            _order[j + 1] = v;
        }
        for (int i = 0; i < n; i++) _rank[_order[i]] = i;
    }

    // Slides along the edge of the walkable cells instead of leaving them.
    private Vector2 KeepOnGrid(Vector2 from, Vector2 to)
    {
        if (Grid.IsEmpty || IsWalkable(to) || !IsWalkable(from)) return to;
        var alongX = new Vector2(to.X, from.Y);
        if (IsWalkable(alongX)) return alongX;
        var alongZ = new Vector2(from.X, to.Y);
        if (IsWalkable(alongZ)) return alongZ;
        return from;
    }

    private bool IsWalkable(Vector2 p) => Grid.IsWalkable(new Vector3(p.X, 0f, p.Y));

    // Speed changes by the acceleration; the heading turns at the angular speed, so that corners are
    // taken in a tight arc instead of the long skid that limiting the whole velocity change would give.
    private static Vector2 Steer(Vector2 current, Vector2 target, float maxSpeedDelta, float maxTurn)
    {
        float speed = current.Length(), want = target.Length();
        float next = want > speed ? MathF.Min(want, speed + maxSpeedDelta) : MathF.Max(want, speed - maxSpeedDelta);
        if (next < 1e-6f) return Vector2.Zero;
        if (speed < 1e-4f) return want > 1e-6f ? target / want * next : Vector2.Zero;
        var from = current / speed;
        // Braking to a stop keeps the heading.
        if (want < 1e-6f) return from * next;
        var to = target / want;
        float angle = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
        if (MathF.Abs(angle) <= maxTurn) return to * next;
        float turn = MathF.CopySign(maxTurn, angle);
        float c = MathF.Cos(turn), sn = MathF.Sin(turn);
        return new Vector2(from.X * c - from.Y * sn, from.X * sn + from.Y * c) * next;
    }
}
