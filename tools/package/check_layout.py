"""Checks a Windows or macOS package's layout from the files' own headers, since neither system runs here.

  check_layout.py windows FOLDER VERSION        Capsules.exe (PE x64 window program, icon and version) and its libraries
  check_layout.py macos-arm64|macos-x64 APP VERSION   Capsules.app: Info.plist, Mach-O machine types, libraries, icon
  check_layout.py minimum-macos DYLIB           prints the oldest macOS a Mach-O file was built for
"""
import os, plistlib, struct, sys

# Besides the runtime itself: MonoGame's window (SDL) and sound (OpenAL), and the settings file's SQLite.
WINDOWS_LIBRARIES = ["SDL2.dll", "openal.dll", "e_sqlite3.dll", "coreclr.dll", "clrjit.dll", "hostfxr.dll", "hostpolicy.dll"]
MACOS_LIBRARIES = ["libSDL2-2.0.0.dylib", "libopenal.dylib", "libe_sqlite3.dylib", "libcoreclr.dylib", "libclrjit.dylib",
                   "libhostfxr.dylib", "libhostpolicy.dylib", "libSystem.Native.dylib"]
MANAGED = ["Capsules.dll", "MonoGame.Framework.dll", "SQLitePCLRaw.provider.e_sqlite3.dll", "System.Private.CoreLib.dll"]
DATA = ["machines", "art/icon.png", "sounds", "fonts"]
MACHO_CPU = {"arm64": 0x0100000C, "x64": 0x01000007}
problems = []


def need(condition, message):
    if not condition:
        problems.append(message)
    return condition


def pe_header(path):
    """(machine, subsystem, resource type ids) of a PE file."""
    data = open(path, "rb").read()
    if data[:2] != b"MZ":
        return None
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        return None
    machine, sections, _, _, _, optional_size, _ = struct.unpack_from("<HHIIIHH", data, pe + 4)
    optional = pe + 24
    subsystem = struct.unpack_from("<H", data, optional + 68)[0]
    rsrc_rva = struct.unpack_from("<I", data, optional + 112 + 2 * 8)[0]
    types = set()
    for i in range(sections):
        _, size, rva, raw_size, raw, _ = struct.unpack_from("<8sIIIII", data, optional + optional_size + 40 * i)
        if rsrc_rva and rva <= rsrc_rva < rva + min(size, raw_size):
            root = raw + rsrc_rva - rva
            named, ids = struct.unpack_from("<HH", data, root + 12)
            for e in range(named, named + ids):
                types.add(struct.unpack_from("<I", data, root + 16 + 8 * e)[0])
    return machine, subsystem, types, data


def check_windows(folder, version):
    exe = os.path.join(folder, "Capsules.exe")
    header = need(os.path.isfile(exe), "no Capsules.exe") and pe_header(exe)
    if need(header, "Capsules.exe is not a PE file"):
        machine, subsystem, types, data = header
        need(machine == 0x8664, f"Capsules.exe is for machine {machine:#x}, not x64")
        need(subsystem == 2, f"Capsules.exe has subsystem {subsystem}, not a window program")
        need(14 in types and 3 in types, "Capsules.exe carries no icon")
        need(16 in types and ("ProductVersion\0" + version).encode("utf-16-le") in data.replace(b"\0\0\0\0", b"\0\0"),
             f"Capsules.exe carries no version {version}")
    for name in WINDOWS_LIBRARIES:
        path = os.path.join(folder, name)
        header = need(os.path.isfile(path), f"no {name}") and pe_header(path)
        if header:
            need(header[0] == 0x8664, f"{name} is not x64")
    check_files(folder, MANAGED, os.path.join(folder, "data"))


def macho_cpus(path):
    """The machine types of a thin or universal Mach-O file, with the load commands of each."""
    data = open(path, "rb").read()
    magic = struct.unpack_from(">I", data)[0]
    if magic == 0xCAFEBABE:
        count = struct.unpack_from(">I", data, 4)[0]
        slices = [struct.unpack_from(">iiIII", data, 8 + 20 * i) for i in range(count)]
        return {cpu: commands(data, offset) for cpu, _, offset, _, _ in slices}
    if struct.unpack_from("<I", data)[0] == 0xFEEDFACF:
        return {struct.unpack_from("<i", data, 4)[0]: commands(data, 0)}
    return {}


def commands(data, start):
    count = struct.unpack_from("<I", data, start + 16)[0]
    found, at = {}, start + 32
    for _ in range(count):
        kind, size = struct.unpack_from("<II", data, at)
        found[kind] = data[at:at + size]
        at += size
    return found


def minimum_macos(path):
    for found in macho_cpus(path).values():
        if 0x32 in found:  # LC_BUILD_VERSION: platform, then minos as xxxx.yy.zz
            minos = struct.unpack_from("<I", found[0x32], 12)[0]
            return f"{minos >> 16}.{(minos >> 8) & 0xFF}"
    return "12.0"


def check_macos(app, arch, version):
    contents = os.path.join(app, "Contents")
    plist_path = os.path.join(contents, "Info.plist")
    try:
        plist = plistlib.load(open(plist_path, "rb"))
    except Exception as e:
        problems.append(f"Info.plist is not well-formed: {e}")
        plist = {}
    need(plist.get("CFBundleIdentifier", "").count(".") >= 2, "Info.plist has no bundle id")
    need(plist.get("CFBundleShortVersionString") == version, f"Info.plist does not give version {version}")
    need(plist.get("NSHighResolutionCapable") is True, "Info.plist does not say high-resolution capable")
    icon = os.path.join(contents, "Resources", plist.get("CFBundleIconFile", "") + ".icns")
    need(os.path.isfile(icon) and open(icon, "rb").read(4) == b"icns", "no .icns icon in Resources")
    exe = os.path.join(contents, "MacOS", plist.get("CFBundleExecutable", "Capsules"))
    if need(os.path.isfile(exe) and os.access(exe, os.X_OK), "the bundle's executable is missing or not executable"):
        check_macho(exe, "the executable", arch)
    for name in MACOS_LIBRARIES:
        path = os.path.join(contents, "MacOS", name)
        if need(os.path.isfile(path), f"no {name}"):
            check_macho(path, name, arch)
    check_files(os.path.join(contents, "MacOS"), MANAGED, os.path.join(contents, "Resources", "data"))


def check_macho(path, name, arch):
    cpus = macho_cpus(path)
    if need(MACHO_CPU[arch] in cpus, f"{name} has no Mach-O {arch} code"):
        # Apple silicon runs no code without a signature; an ad-hoc one is what an unsigned app has.
        need(arch != "arm64" or 0x1D in cpus[MACHO_CPU[arch]], f"{name} has no code signature, not even ad-hoc")


def check_files(folder, names, data):
    for name in names:
        need(os.path.isfile(os.path.join(folder, name)), f"no {name}")
    for name in DATA:
        need(os.path.exists(os.path.join(data, name)), f"no data/{name}")


if __name__ == "__main__":
    kind = sys.argv[1]
    if kind == "minimum-macos":
        print(minimum_macos(sys.argv[2]))
        sys.exit(0)
    if kind == "windows":
        check_windows(sys.argv[2], sys.argv[3])
    else:
        check_macos(sys.argv[2], kind.split("-")[1], sys.argv[3])
    for p in problems:
        print(f"package layout ({kind}): {p}", file=sys.stderr)
    sys.exit(1 if problems else 0)
