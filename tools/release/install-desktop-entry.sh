#!/bin/sh
# Adds QuillCube to the desktop's application menu for this user: the entry points at the QuillCube
# executable in this folder, so keep the folder where it is (run this again after moving it).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/quillcube.png" "$data/icons/hicolor/256x256/apps/quillcube.png"
# Exec takes the path in double quotes, where " ` $ and \ are escaped with a backslash; the entry's own
# string escaping then doubles every backslash.
quoted=$(printf '%s' "$here/QuillCube" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g')
grep -v '^Exec=\|^TryExec=' "$here/quillcube.desktop" > "$data/applications/quillcube.desktop"
printf 'Exec="%s" %%f\n' "$quoted" >> "$data/applications/quillcube.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "QuillCube is in the application menu ($data/applications/quillcube.desktop)."
