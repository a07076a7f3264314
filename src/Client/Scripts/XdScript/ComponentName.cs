namespace XdLayoutExtensions;

/// <summary>The tag keys of layer names, in the order their operations run for one tag.</summary>
public enum ComponentName
{
    scene = 0,
    btnopt = 1,
    slid = 2,
    ani = 3,
    eff = 4,
    tglgrp = 5,
    tgl = 6,
    cmp = 7,
}
