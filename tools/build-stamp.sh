# Sourced by ./play and ./test (with $root set): whether a build is due, and the stamp a good
# build leaves. Only source, project and data files count: a build's own output (bin/, obj/,
# test results) and folder times (a new bin/ touches its parent) never make the tree stale.

# Every file that counts, one a line, in a fixed order.
source_files() {
  find "$root/src" "$root/tools" "$root/data" "$root/tests" "$root/bench" "$root"/*.props "$root"/*.sln \
    \( -name bin -o -name obj -o -name TestResults \) -prune -o -type f -print 2>/dev/null | LC_ALL=C sort
}

# True when a build is due: no stamp from a good build, an output missing, a file changed since
# the stamp, or one added, removed or renamed (the list kept with the stamp differs).
is_stale() {
  local stamp="$1" out
  shift
  [ -f "$stamp" ] && [ -f "$stamp.files" ] || return 0
  for out in "$@"; do [ -e "$out" ] || return 0; done
  [ -n "$(find "$root/src" "$root/tools" "$root/data" "$root/tests" "$root/bench" "$root"/*.props "$root"/*.sln \
           \( -name bin -o -name obj -o -name TestResults \) -prune -o -type f -newer "$stamp" -print -quit 2>/dev/null)" ] && return 0
  ! source_files | cmp -s - "$stamp.files"
}

# Taken before the build, so a file changed while it runs is seen next time.
begin_build() {
  local stamp="$1"
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.new"
  source_files >"$stamp.new.files"
}

# The build went well: its stamp and list stand.
end_build() {
  local stamp="$1"
  mv "$stamp.new.files" "$stamp.files"
  mv "$stamp.new" "$stamp"
}
