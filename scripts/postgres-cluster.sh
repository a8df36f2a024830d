#!/usr/bin/env bash
# A throw-away PostgreSQL cluster for the server's tests and benchmark: its own folder, a free port on 127.0.0.1.
# Usage: scripts/postgres-cluster.sh start DIR   starts it and prints its connection string
#        scripts/postgres-cluster.sh stop DIR    stops it and removes DIR
set -euo pipefail
cmd=${1:?start or stop}
dir=${2:?a folder for the cluster}

bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
if [ -z "$bin" ] && command -v pg_ctl >/dev/null 2>&1; then bin=$(dirname "$(command -v pg_ctl)"); fi
[ -n "$bin" ] || { echo "PostgreSQL is not installed (scripts/deps.sh test installs it)" >&2; exit 1; }

# PostgreSQL will not run as root, so root runs it as nobody.
as=()
if [ "$(id -u)" -eq 0 ]; then as=(runuser -u nobody --); fi

case $cmd in
  start)
    mkdir -p "$dir"
    chmod 700 "$dir"
    [ ${#as[@]} -eq 0 ] || chown nobody "$dir"
    "${as[@]}" "$bin/initdb" -D "$dir/data" -U tidecast --auth=trust -E UTF8 --no-sync >"$dir/initdb.log" 2>&1 \
      || { cat "$dir/initdb.log" >&2; exit 1; }
    for _ in $(seq 1 30); do
      port=$((20000 + RANDOM % 40000))
      if (: </dev/tcp/127.0.0.1/$port) 2>/dev/null; then continue; fi
      if "${as[@]}" "$bin/pg_ctl" -D "$dir/data" -l "$dir/server.log" -w -t 60 \
           -o "-p $port -k $dir -c listen_addresses=127.0.0.1 -c max_connections=300" start >/dev/null 2>&1; then
        echo "Host=127.0.0.1;Port=$port;Username=tidecast;Database=postgres"
        exit 0
      fi
    done
    echo "PostgreSQL did not start:" >&2
    cat "$dir/server.log" >&2 || true
    exit 1
    ;;
  stop)
    if [ -f "$dir/data/postmaster.pid" ]; then
      "${as[@]}" "$bin/pg_ctl" -D "$dir/data" -m immediate -w -t 60 stop >/dev/null 2>&1 || true
    fi
    rm -rf "$dir"
    ;;
  *) echo "usage: $0 start|stop DIR" >&2; exit 2 ;;
esac
